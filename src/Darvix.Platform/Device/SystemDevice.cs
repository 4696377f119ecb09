using System.Globalization;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Darvix.Platform.Storage;

namespace Darvix.Platform.Device;

/// <summary>A desktop computer. What only the window system can do is handed in.</summary>
/// <param name="data">Holds the id, so that a player's progress moves with the folder.</param>
/// <param name="languageCode">The two-letter code of the display language; null for that of the process.</param>
/// <param name="openLink">Opens an address with the program that the system has for it, and tells whether it could.</param>
/// <param name="allowSleep">Lets the screen dim, or keeps it lit.</param>
/// <param name="machineIdentity">The system's identity of the machine, or null; <see cref="MachineIdentity.Read"/> when not given.</param>
public sealed class SystemDevice(
    DataFolder data, string? languageCode, Func<string, bool> openLink, Action<bool> allowSleep, Func<string?>? machineIdentity = null) : IDevice
{
    public const string IdFile = "device-id";

    private const string Salt = "Darvix";

    public string Id { get; } = ReadOrMakeId(machineIdentity ?? MachineIdentity.Read, data.PathOf(IdFile), data.PathOf($"{IdFile}.spare"));

    public string Model => $"Desktop {RuntimeInformation.OSArchitecture}";

    public string OperatingSystem => RuntimeInformation.OSDescription;

    // The game's own languages are spelled out, since a system without culture data cannot name them.
    public string DisplayLanguage => (languageCode ?? CultureInfo.CurrentUICulture.TwoLetterISOLanguageName) switch
    {
        "en" => "English",
        "ko" => "Korean",
        "ja" => "Japanese",
        var other => other,
    };

    public int SleepTimeout
    {
        get;
        set
        {
            field = value;
            allowSleep(value != IDevice.NeverSleep);
        }
    } = IDevice.SystemSleep;

    public bool OpenLink(string url) => openLink(url);

    /// <summary>
    /// The guest's progress is filed under the id, so it is kept twice, and a lost or damaged copy is written anew. When both are
    /// lost, the machine's identity gives the same id again; an id that the files already hold stays, even if it was drawn at random.
    /// </summary>
    private static string ReadOrMakeId(Func<string?> machineIdentity, params string[] copies)
    {
        var id = copies.Select(ReadId).FirstOrDefault(stored => stored is not null)
            ?? (machineIdentity() is { } machine ? Derive(machine) : Guid.NewGuid().ToString("N"));
        foreach (var file in copies.Where(file => ReadId(file) != id))
        {
            Use(file, () =>
            {
                DurableFile.Write(file, id);
                return id;
            });
        }

        return id;
    }

    /// <exception cref="IOException">The file cannot be used. The message is one line, fit for the player.</exception>
    private static T Use<T>(string file, Func<T> use)
    {
        try
        {
            return use();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw FileRefusal.Explain(file, exception);
        }
    }

    // Hashed with the game's name, the machine's identity stays on the machine and tells nothing to another program's id.
    private static string Derive(string machine) =>
        new Guid(SHA256.HashData(Encoding.UTF8.GetBytes($"{Salt} {machine}")).AsSpan(0, 16)).ToString("N");

    private static string? ReadId(string file) =>
        File.Exists(file) && Guid.TryParseExact(Use(file, () => File.ReadAllText(file)), "N", out var id) ? id.ToString("N") : null;
}

using System.Globalization;
using System.Runtime.InteropServices;

namespace Darvix.Platform;

/// <summary>A desktop computer. What only the window system can do is handed in.</summary>
/// <param name="data">Holds the id, so that a player's progress moves with the folder.</param>
/// <param name="languageCode">The two-letter code of the display language; null for that of the process.</param>
/// <param name="openLink">Opens an address with the program that the system has for it, and tells whether it could.</param>
/// <param name="allowSleep">Lets the screen dim, or keeps it lit.</param>
public sealed class SystemDevice(DataFolder data, string? languageCode, Func<string, bool> openLink, Action<bool> allowSleep) : IDevice
{
    public const string IdFile = "device-id";

    public string Id { get; } = ReadOrMakeId(data.PathOf(IdFile), data.PathOf($"{IdFile}.spare"));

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

    /// <summary>The guest's progress is filed under the id, so it is kept twice, and a lost or damaged copy is written anew.</summary>
    private static string ReadOrMakeId(params string[] copies)
    {
        var id = copies.Select(ReadId).FirstOrDefault(stored => stored is not null) ?? Guid.NewGuid().ToString("N");
        foreach (var file in copies.Where(file => ReadId(file) != id))
        {
            DurableFile.Write(file, id);
        }

        return id;
    }

    private static string? ReadId(string file) =>
        File.Exists(file) && Guid.TryParseExact(File.ReadAllText(file), "N", out var id) ? id.ToString("N") : null;
}

using System.Globalization;
using System.Runtime.InteropServices;

namespace Darvix.Platform;

/// <summary>A desktop computer. What only the window system can do is handed in.</summary>
/// <param name="data">Holds the id, so that a player's progress moves with the folder.</param>
/// <param name="languageCode">The two-letter code of the display language; null for that of the process.</param>
/// <param name="openLink">Opens an address with the program that the system has for it.</param>
/// <param name="allowSleep">Lets the screen dim, or keeps it lit.</param>
public sealed class SystemDevice(DataFolder data, string? languageCode, Action<string> openLink, Action<bool> allowSleep) : IDevice
{
    public string Id { get; } = ReadOrMakeId(data.PathOf("device-id"));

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

    public void OpenLink(string url) => openLink(url);

    private static string ReadOrMakeId(string file)
    {
        if (File.Exists(file) && File.ReadAllText(file).Trim() is { Length: > 0 } stored)
        {
            return stored;
        }

        var id = Guid.NewGuid().ToString("N");
        DurableFile.Write(file, id);
        return id;
    }
}

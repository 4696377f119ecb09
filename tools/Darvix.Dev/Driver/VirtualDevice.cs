using Darvix.Platform.Device;

namespace Darvix.Dev.Driver;

/// <summary>The device of a run without a window. It opens nothing, and remembers what it was asked to open.</summary>
public sealed class VirtualDevice : IDevice
{
    public string Id { get; set; } = "0123456789abcdef0123456789abcdef";

    public string Model => "Virtual device";

    public string OperatingSystem => "No system";

    public string DisplayLanguage { get; set; } = "English";

    public int SleepTimeout { get; set; } = IDevice.SystemSleep;

    public List<string> OpenedLinks { get; } = [];

    /// <summary>Whether it answers as a system that has a program for every address, or as one that has none.</summary>
    public bool CanOpen { get; set; } = true;

    public bool OpenLink(string url)
    {
        OpenedLinks.Add(url);
        return CanOpen;
    }
}

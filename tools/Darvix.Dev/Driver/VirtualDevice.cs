using Darvix.Platform;

namespace Darvix.Dev;

/// <summary>The device of a run without a window. It opens nothing, and remembers what it was asked to open.</summary>
public sealed class VirtualDevice : IDevice
{
    public string Id { get; set; } = "0123456789abcdef0123456789abcdef";

    public string Model => "Virtual device";

    public string OperatingSystem => "No system";

    public string DisplayLanguage { get; set; } = "English";

    public int SleepTimeout { get; set; } = IDevice.SystemSleep;

    public List<string> OpenedLinks { get; } = [];

    public void OpenLink(string url) => OpenedLinks.Add(url);
}

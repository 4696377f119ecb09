namespace Darvix.Platform.Device;

/// <summary>The machine that the game runs on.</summary>
public interface IDevice
{
    /// <summary>The <see cref="SleepTimeout"/> that keeps the screen lit.</summary>
    const int NeverSleep = -1;

    /// <summary>The <see cref="SleepTimeout"/> that leaves dimming to the system.</summary>
    const int SystemSleep = -2;

    /// <summary>The same at every start.</summary>
    string Id { get; }

    string Model { get; }

    string OperatingSystem { get; }

    /// <summary>The display language by its English name, such as "Korean".</summary>
    string DisplayLanguage { get; }

    int SleepTimeout { get; set; }

    /// <summary>Hands an address to the program that the system has for it.</summary>
    /// <returns>Whether the system took it; false when it has no such program, or none at all.</returns>
    bool OpenLink(string url);

    /// <inheritdoc cref="OpenLink"/>
    bool OpenMail(string address, string subject, string body) =>
        OpenLink($"mailto:{address}?subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(body)}");
}

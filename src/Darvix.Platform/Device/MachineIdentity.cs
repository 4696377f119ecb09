using System.Diagnostics;
using System.Text.RegularExpressions;
using Microsoft.Win32;

namespace Darvix.Platform.Device;

/// <summary>The identity that the system gives this machine once, at installation, and keeps while the game comes and goes.</summary>
public static partial class MachineIdentity
{
    private static readonly string[] LinuxFiles = ["/etc/machine-id", "/var/lib/dbus/machine-id"];
    private static readonly TimeSpan AskPatience = TimeSpan.FromSeconds(2);

    /// <summary>The system's own identity of this machine; null where it has none, or will not say.</summary>
    public static string? Read()
    {
        try
        {
            return OperatingSystem.IsWindows() ? FromRegistry()
                : OperatingSystem.IsMacOS() ? FromPlatformExpert()
                : LinuxFiles.Select(FromFile).FirstOrDefault(id => id is not null);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    private static string? FromFile(string file) => File.Exists(file) ? Usable(File.ReadAllText(file)) : null;

    [System.Runtime.Versioning.SupportedOSPlatform("windows")]
    private static string? FromRegistry()
    {
        using var machine = RegistryKey.OpenBaseKey(RegistryHive.LocalMachine, RegistryView.Registry64);
        using var cryptography = machine.OpenSubKey(@"SOFTWARE\Microsoft\Cryptography");
        return Usable(cryptography?.GetValue("MachineGuid") as string);
    }

    private static string? FromPlatformExpert()
    {
        using var ioreg = Process.Start(new ProcessStartInfo("ioreg", ["-rd1", "-c", "IOPlatformExpertDevice"]) { RedirectStandardOutput = true });
        if (ioreg is null)
        {
            return null;
        }

        var output = ioreg.StandardOutput.ReadToEndAsync();
        if (!ioreg.WaitForExit(AskPatience))
        {
            ioreg.Kill();
            return null;
        }

        return PlatformUuid().Match(output.Result) is { Success: true } found ? Usable(found.Groups[1].Value) : null;
    }

    // A system that has not made its identity yet says so in the file, during its first boot; an id of zeros is no identity either.
    private static string? Usable(string? text) =>
        text?.Trim() is { Length: > 0 } id && id != "uninitialized" && id.Trim('0', '-').Length > 0 ? id : null;

    [GeneratedRegex("\"IOPlatformUUID\"\\s*=\\s*\"([^\"]+)\"")]
    private static partial Regex PlatformUuid();
}

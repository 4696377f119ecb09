using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Darvix.Desktop;

/// <summary>
/// On Windows the program is a window of its own, with no console of its own. Started from a terminal, it writes its errors
/// there as a console program would; started from the desktop, or with its errors sent to a file, it changes nothing.
/// </summary>
[SupportedOSPlatform("windows")]
internal static partial class ParentConsole
{
    private const uint ParentProcess = uint.MaxValue;
    private const int StandardError = -12;
    private const uint GenericWrite = 0x40000000;
    private const uint ShareReadWrite = 3;
    private const uint OpenExisting = 3;

    public static void Attach()
    {
        if (!IsUnset(GetStdHandle(StandardError)) || !AttachConsole(ParentProcess))
        {
            return;
        }

        // Attaching fills the missing handles on current systems; older ones leave them empty.
        if (IsUnset(GetStdHandle(StandardError)))
        {
            SetStdHandle(StandardError, CreateFileW("CONOUT$", GenericWrite, ShareReadWrite, 0, OpenExisting, 0, 0));
        }
    }

    private static bool IsUnset(nint handle) => handle is 0 or -1;

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int which);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SetStdHandle(int which, nint handle);

    [LibraryImport("kernel32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial nint CreateFileW(string name, uint access, uint share, nint security, uint creation, uint flags, nint template);
}

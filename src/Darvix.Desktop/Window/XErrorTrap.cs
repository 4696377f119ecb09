using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Darvix.Desktop.Window;

/// <summary>
/// While it lasts, an X server's refusal is noted instead of ending the program. Xlib's own handler prints the refusal and
/// exits, and SDL meets one unguarded where a display has no working OpenGL, as it tries a first context for its extensions.
/// The game then sees the failure itself, as a window or a context that SDL could not make.
/// </summary>
internal readonly unsafe partial struct XErrorTrap : IDisposable
{
    private const string Xlib = "libX11.so.6";

    private readonly delegate* unmanaged[Cdecl]<nint, nint, int> previous;

    private XErrorTrap(delegate* unmanaged[Cdecl]<nint, nint, int> previous) => this.previous = previous;

    /// <summary>Whether the display refused a request since a trap was set.</summary>
    public static bool Refused { get; private set; }

    /// <summary>Sets the trap where the window is on X, and does nothing elsewhere.</summary>
    public static XErrorTrap Set(string? videoDriver)
    {
        if (videoDriver != "x11")
        {
            return default;
        }

        Refused = false;
        return new(XSetErrorHandler(&Note));
    }

    public void Dispose()
    {
        if (previous is not null)
        {
            XSetErrorHandler(previous);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Note(nint display, nint error)
    {
        Refused = true;
        return 0;
    }

    [LibraryImport(Xlib)]
    private static partial delegate* unmanaged[Cdecl]<nint, nint, int> XSetErrorHandler(delegate* unmanaged[Cdecl]<nint, nint, int> handler);
}

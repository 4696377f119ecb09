using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Darvix.Desktop.Window;

/// <summary>
/// Whether X says that the window is wholly covered by others. SDL does not ask X this, so the window asks for it and reads it
/// from the events on their way to SDL. A compositing desktop says that every window is visible, and nothing is lost there.
/// </summary>
internal static unsafe partial class X11Visibility
{
    private const string Xlib = "libX11.so.6";
    private const long VisibilityChangeMask = 1 << 16;
    private const int VisibilityNotify = 15;
    private const int VisibilityFullyObscured = 2;

    // Where the fields lie in Xlib's structures on a 64-bit system.
    private const int AttributesSize = 136;
    private const int YourEventMaskAt = 104;
    private const int EventWindowAt = 32;
    private const int EventStateAt = 40;

    private static nuint watched;

    /// <summary>Whether the window was wholly covered when X last said.</summary>
    public static bool IsCovered { get; private set; }

    /// <summary>Starts watching the window, where it is on X; elsewhere it does nothing.</summary>
    public static void Watch(SDL_Window* window)
    {
        var properties = SDL_GetWindowProperties(window);
        var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        watched = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (display == 0 || watched == 0 || !OperatingSystem.IsLinux())
        {
            return;
        }

        // The window's own events are SDL's choice, and are kept.
        var attributes = stackalloc byte[AttributesSize];
        if (XGetWindowAttributes(display, watched, attributes) != 0)
        {
            _ = XSelectInput(display, watched, *(long*)(attributes + YourEventMaskAt) | VisibilityChangeMask);
            SDL_SetX11EventHook(&Read, 0);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool Read(nint data, nint xEvent)
    {
        var read = (byte*)xEvent;
        if (*(int*)read == VisibilityNotify && *(nuint*)(read + EventWindowAt) == watched)
        {
            IsCovered = *(int*)(read + EventStateAt) == VisibilityFullyObscured;
        }

        return true;
    }

    [LibraryImport(Xlib)]
    private static partial int XGetWindowAttributes(nint display, nuint window, byte* attributes);

    [LibraryImport(Xlib)]
    private static partial int XSelectInput(nint display, nuint window, long mask);
}

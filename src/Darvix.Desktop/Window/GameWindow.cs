using Darvix.Engine.Core;
using Darvix.Engine.Drawing;
using Darvix.Engine.Widgets;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Darvix.Desktop.Window;

/// <summary>The SDL window with its OpenGL context.</summary>
public sealed unsafe class GameWindow : IClipboard, IDisposable
{
    private const string Title = "Darvix";
    private const int IconSize = 128;
    private const float MostOfDisplay = 0.9f;
    private const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;

    /// <param name="hidden">For drawing pictures only; on Linux it then needs no display.</param>
    /// <exception cref="StartupException">There is no display, or no OpenGL 3.3.</exception>
    public GameWindow(bool hidden = false)
    {
        NativeHeap.KeepSmall();
        if (hidden && OperatingSystem.IsLinux())
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        }
        else if (OperatingSystem.IsLinux() && IsUnset("WAYLAND_DISPLAY") && !IsUnset("DISPLAY"))
        {
            // Probing for a Wayland compositor that nobody named makes its library print an error of its own on the terminal.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }

        // A finger arrives as the mouse, so both are the one touch; the click that gives the window focus counts too.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");

        // Under a window manager that grabs clicks, XInput2 reports a very quick one twice. X turns a finger into the mouse without it.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        Require(SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO), "Cannot open a window");
        Require(hidden || SDL_GetCurrentVideoDriver() is not ("offscreen" or "dummy"), "There is no display to open a window on");
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);

        var size = OpeningSize();
        using (XErrorTrap.Set(SDL_GetCurrentVideoDriver()))
        {
            window = SDL_CreateWindow(Title, size.Width, size.Height, hidden ? Flags | SDL_WindowFlags.SDL_WINDOW_HIDDEN : Flags);
            context = window is null ? null : SDL_GL_CreateContext(window);
        }

        if (context is null)
        {
            // Nothing stays behind the refusal: no empty window, and no display held open.
            var refusal = Refusal(XErrorTrap.Refused ? "The game needs OpenGL 3.3, and no OpenGL driver works on this display" : "The game needs OpenGL 3.3");
            Dispose();
            throw refusal;
        }

        SDL_SetWindowMinimumSize(window, Screen.Width / 4, Screen.Height / 4);
        X11Visibility.Watch(window);
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        SDL_GL_SetSwapInterval(1);
    }

    /// <summary>The two-letter code of the language that the player prefers, if the system says.</summary>
    public static string? LanguageCode
    {
        get
        {
            var locales = SDL_GetPreferredLocales(null);
            var code = locales is null || *locales is null ? null : PtrToStringUTF8((*locales)->language);
            SDL_free(locales);
            return code;
        }
    }

    public GL Gl { get; }

    /// <summary>Makes its OpenGL context the calling thread's, or with false lets another thread take it.</summary>
    public void HoldContext(bool hold) => Require(SDL_GL_MakeCurrent(window, hold ? context : null), "Cannot draw on this thread");

    public Letterbox Picture => Letterbox.In(PixelSize.Width, PixelSize.Height);

    string IClipboard.Text { get => SDL_GetClipboardText() ?? ""; set => SDL_SetClipboardText(value); }

    private (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return (width, height);
        }
    }

    public static bool OpenLink(string url)
    {
        if (!SDL_OpenURL(url))
        {
            Log.Warning($"Cannot open {url}: {SDL_GetError()}");
            return false;
        }

        return true;
    }

    public static void AllowSleep(bool allowed) => _ = allowed ? SDL_EnableScreenSaver() : SDL_DisableScreenSaver();

    /// <summary>Draws the icon on another thread, which also warms up the SVG reader for the first screen.</summary>
    public void LoadIcon(Stage stage, Picture icon) => Task.Run(() =>
    {
        var pixels = icon.Rasterise(IconSize, IconSize);
        stage.Post(() => SetIcon(pixels));
    });

    /// <summary>A point of the window, as events give it, on the game's screen.</summary>
    public Vector2 ToScreen(float x, float y)
    {
        var density = SDL_GetWindowPixelDensity(window);
        return Picture.ToScreen(new(x * density, PixelSize.Height - (y * density)));
    }

    /// <summary>Turns the keyboard's text and its input method on for a field at a screen point, or off.</summary>
    public void SetTextField(Vector2? screenPoint)
    {
        if (screenPoint is not { } point)
        {
            SDL_StopTextInput(window);
            return;
        }

        var (pixel, density) = (Picture.ToPixel(point), SDL_GetWindowPixelDensity(window));
        var area = new SDL_Rect { x = (int)(pixel.X / density), y = (int)((PixelSize.Height - pixel.Y) / density), w = 1, h = 24 };
        SDL_SetTextInputArea(window, &area, 0);
        SDL_StartTextInput(window);
    }

    public void Present() => SDL_GL_SwapWindow(window);

    public void Dispose()
    {
        if (context is not null)
        {
            SDL_GL_DestroyContext(context);
        }

        if (window is not null)
        {
            SDL_DestroyWindow(window);
        }

        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static Letterbox OpeningSize()
    {
        SDL_Rect display;
        var primary = SDL_GetPrimaryDisplay();
        var tallest = (int)(Screen.Height * Math.Max(1, SDL_GetDisplayContentScale(primary)));
        return SDL_GetDisplayUsableBounds(primary, &display)
            ? Letterbox.In(display.w, Math.Min(tallest, (int)(display.h * MostOfDisplay)))
            : Letterbox.In(Screen.Width, Screen.Height);
    }

    private void SetIcon(Darvix.Engine.Drawing.Texture.Patch icon)
    {
        fixed (uint* pixels = icon.Pixels)
        {
            var pitch = icon.Width * sizeof(uint);
            var surface = SDL_CreateSurfaceFrom(icon.Width, icon.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, (nint)pixels, pitch);
            SDL_SetWindowIcon(window, surface);
            SDL_DestroySurface(surface);
        }

        icon.Dispose();
    }

    private static bool IsUnset(string variable) => string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));

    private static void Require(bool holds, string problem)
    {
        if (!holds)
        {
            throw Refusal(problem);
        }
    }

    private static StartupException Refusal(string problem) =>
        new(SDL_GetError() is { Length: > 0 } reason ? $"{problem} ({reason})." : $"{problem}.");
}

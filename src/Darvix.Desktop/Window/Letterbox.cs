/*
 * Fits the game's screen centred into a window, then converts points both ways by the resulting
 * offset and scale.
 */
using Darvix.Engine.Core;

namespace Darvix.Desktop.Window;

/// <summary>The largest 9 : 16 picture in a window, in pixels from its lower left corner.</summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    public float Scale => (float)Height / Screen.Height;

    public static Letterbox In(int width, int height)
    {
        var scale = Math.Min((float)width / Screen.Width, (float)height / Screen.Height);
        // At least one pixel each way, even for a window of zero size, so Scale stays above zero
        // and ToScreen can divide by it.
        var (w, h) = (Math.Max(1, (int)MathF.Round(Screen.Width * scale)), Math.Max(1, (int)MathF.Round(Screen.Height * scale)));
        return new((width - w) / 2, (height - h) / 2, w, h);
    }

    public Vector2 ToScreen(Vector2 pixel) => (pixel - new Vector2(X, Y)) / Scale;

    public Vector2 ToPixel(Vector2 screenPoint) => (screenPoint * Scale) + new Vector2(X, Y);
}

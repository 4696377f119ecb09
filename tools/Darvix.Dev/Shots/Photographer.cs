using Darvix.Desktop.Rendering;
using Darvix.Desktop.Window;
using Darvix.Dev.RealWindow;
using Darvix.Engine.Core;
using SkiaSharp;

namespace Darvix.Dev.Shots;

/// <summary>Takes pictures of the current stage through the real renderer, in a hidden window that opens at the first one.</summary>
public static class Photographer
{
    private static readonly Lock Gate = new();
    private static GameWindow? window;
    private static Renderer? renderer;

    public static byte[] Capture() => InWindow(window => (renderer ??= new Renderer(window.Gl) { SmoothsEdges = true }).Capture());

    /// <summary>Draws in the hidden window, which is the process's only one: a second would not open beside it.</summary>
    public static T InWindow<T>(Func<GameWindow, T> draw)
    {
        // An OpenGL context is current on one thread at a time, and a test may run on any thread of the pool.
        lock (Gate)
        {
            window ??= new GameWindow(hidden: true);
            window.HoldContext(true);
            try
            {
                return draw(window);
            }
            finally
            {
                window.HoldContext(false);
            }
        }
    }

    public static Snapshot Look()
    {
        var pixels = Capture();
        return (x, y) =>
        {
            var at = ((y * Screen.Width) + x) * 4;
            return new(pixels[at], pixels[at + 1], pixels[at + 2]);
        };
    }

    /// <summary>Writes captures side by side into a PNG file; several are shrunk to half their size.</summary>
    public static void Save(string file, params IReadOnlyList<byte[]> captures)
    {
        var scale = captures.Count > 1 ? 0.5f : 1;
        using var surface = SKSurface.Create(new SKImageInfo((int)(Screen.Width * scale) * captures.Count, (int)(Screen.Height * scale)));
        surface.Canvas.Scale(scale, -scale);
        for (var i = 0; i < captures.Count; i++)
        {
            var format = new SKImageInfo(Screen.Width, Screen.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
            using var image = SKImage.FromPixelCopy(format, captures[i]);
            surface.Canvas.DrawImage(image, i * Screen.Width, -Screen.Height, new SKSamplingOptions(SKFilterMode.Linear));
        }

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var snapshot = surface.Snapshot();
        using var png = snapshot.Encode();
        File.WriteAllBytes(file, png.ToArray());
    }
}

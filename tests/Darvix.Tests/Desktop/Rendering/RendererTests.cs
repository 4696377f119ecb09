using Darvix.Desktop.Rendering;
using Darvix.Desktop.Window;
using Darvix.Dev.Driver;
using Darvix.Dev.Shots;
using Darvix.Engine.Core;
using Darvix.Engine.Models;
using Silk.NET.OpenGL;

namespace Darvix.Tests.Desktop.Rendering;

public sealed class RendererTests
{
    private const int Clearly = 24;

    [Fact]
    public void TheLobbyDrawnOverItsKeptStillPartLooksAsItDoesDrawnWholeAlsoAfterItsPropsMove()
    {
        using var game = GameDriver.AtLobby().Wait(2);
        var (swaying, moved, all) = Photographer.InWindow(window =>
        {
            using var renderer = new Renderer(window.Gl) { SmoothsEdges = false };
            var picture = Letterbox.In(Screen.Width, Screen.Height);

            // The girl sways over the kept part, and the capture draws the same frame whole.
            var seen = window.Picture;
            var shown = Shown(window, renderer, picture, game, frames: 20);
            var swaying = Differing(Part(renderer.Capture(), seen), shown);

            var props = Stage.Current.Components.Indexed<Model>().ToArray().OfType<Model>()
                .Where(model => !model.Object.Path.Contains("Girl", StringComparison.Ordinal) && model.Object.Name != "crown")
                .OrderByDescending(model => model.Mesh.TriangleCount).Take(10).ToList();
            Shown(window, renderer, picture, game, frames: 20);
            props.ForEach(prop => prop.Transform.LocalPosition += new Vector3(1, 0, 0));
            shown = Shown(window, renderer, picture, game, frames: 1);
            return (swaying, Differing(Part(renderer.Capture(), seen), shown), seen.Width * seen.Height);
        });

        Assert.InRange(swaying, 0, all / 1000);
        Assert.InRange(moved, 0, all / 1000);
    }

    /// <summary>
    /// The pixels that differ clearly. The window's frame is drawn upside down, to be copied to it as it lies, which rounds a few
    /// of the pixels on edges otherwise.
    /// </summary>
    private static int Differing(byte[] one, byte[] other) =>
        Enumerable.Range(0, one.Length).Where(at => at % 4 != 3 && Math.Abs(one[at] - other[at]) > Clearly).Select(at => at / 4).Distinct().Count();

    /// <summary>The part of a capture at the bottom left, from the bottom row up, that a smaller window shows.</summary>
    private static byte[] Part(byte[] capture, Letterbox window) =>
        [.. Enumerable.Range(0, window.Height).SelectMany(row => capture.AsSpan(row * Screen.Width * 4, window.Width * 4).ToArray())];

    /// <summary>Draws some frames into the window, the screen at its own size from the bottom left, and reads what it shows.</summary>
    private static byte[] Shown(GameWindow window, Renderer renderer, Letterbox picture, GameDriver game, int frames)
    {
        for (var step = 0; step < frames; step++)
        {
            game.Step();
            renderer.DrawToWindow(picture);
        }

        var seen = window.Picture;
        var pixels = new byte[seen.Width * seen.Height * 4];
        var gl = window.Gl;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.ReadPixels(0, 0, (uint)seen.Width, (uint)seen.Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels.AsSpan());
        return pixels;
    }
}

using Darvix.Desktop.Window;
using Darvix.Engine.Core;
using Darvix.Engine.Drawing;
using Darvix.Engine.Maths;

namespace Darvix.Desktop.Rendering;

/// <summary>
/// The still part of a world in perspective, colour and depth, kept off the window. While it stays as it was, a frame copies it
/// and draws only what moves over it, which without a GPU costs a fraction of drawing the whole world again. The frame is drawn
/// off the window too: a window's depth is of a form that a copy cannot always fill, or only slowly.
/// </summary>
internal sealed class KeptWorld
{
    // The target that holds the still part of the frame painted last, and the background that it was drawn on.
    private (RenderTarget? Target, Color Background) holds;

    /// <summary>Whether a frame starts with a still part and is unblurred.</summary>
    public static bool Suits(DrawList list) => list.BlurredBatches is null && list.StillBatches > 0;

    public void Forget() => holds = default;

    /// <param name="drawer">What draws.</param>
    /// <param name="target">Where the still part is kept.</param>
    /// <param name="frame">Where the frame is drawn over a copy of it, of the same size and form.</param>
    /// <param name="list">The frame.</param>
    /// <param name="window">Where in the window it is shown.</param>
    public void Draw(BatchDrawer drawer, RenderTarget target, RenderTarget frame, DrawList list, Letterbox window)
    {
        drawer.Upload(list.Vertices);
        var still = list.Batches[..list.StillBatches];
        if (holds == (target, list.Background) && list.UnchangedHead >= still.Length)
        {
            // It is copied, not drawn, but still seen.
            drawer.Textures.Keep(still);
        }
        else
        {
            drawer.Begin(target.Framebuffer, target.Area, list.Background, turned: true);
            drawer.Draw(still);
            holds = (target, list.Background);
        }

        // Copied between targets of one form, colour and depth are taken as they lie, without a shader.
        target.CopyTo(frame, depth: true);
        drawer.Begin(frame.Framebuffer, frame.Area, list.Background, clears: false, turned: true);
        drawer.Draw(list.Batches[still.Length..], depthOf: still[^1].Camera);
        drawer.Begin(0, window, Color.Black, clears: (window.X, window.Y) != (0, 0));
        frame.CopyTo(0, window, turned: true);
    }
}

using Darvix.Desktop.Window;
using Darvix.Engine.Drawing;
using Darvix.Engine.Maths;

namespace Darvix.Desktop.Rendering;

/// <summary>
/// The still part of a world in perspective, colour and depth, kept off the window. While it stays as it was, a frame copies it
/// and draws only what moves over it, which without a GPU costs a fraction of drawing the whole world again.
/// </summary>
internal sealed class KeptWorld
{
    // The target that holds the still part of the frame painted last, and the background that it was drawn on.
    private (RenderTarget? Target, Color Background) holds;

    /// <summary>Whether the window cannot take the kept depth.</summary>
    public bool Fails { get; private set; }

    /// <summary>Whether a frame starts with a still part and is unblurred.</summary>
    public bool Suits(DrawList list) => !Fails && list.BlurredBatches is null && list.StillBatches > 0;

    public void Forget() => holds = default;

    /// <param name="drawer">What draws.</param>
    /// <param name="target">Where the still part is kept.</param>
    /// <param name="list">The frame.</param>
    /// <param name="window">Where in the window it is shown.</param>
    public void Draw(BatchDrawer drawer, RenderTarget target, DrawList list, Letterbox window)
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

        drawer.Begin(0, window, Color.Black, clears: (window.X, window.Y) != (0, 0));
        if (target.CopyTo(0, window, turned: true, depth: true))
        {
            drawer.Draw(list.Batches[still.Length..], depthOf: still[^1].Camera);
            return;
        }

        // A window whose depth cannot take the target's has the frame drawn whole, now and from here on.
        Fails = true;
        drawer.Begin(0, window, list.Background);
        drawer.Draw(list.Batches);
    }
}

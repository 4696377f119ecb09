using Darvix.Desktop.Window;
using Darvix.Engine.Core;
using Darvix.Engine.Drawing;
using Darvix.Engine.Maths;

namespace Darvix.Desktop.Rendering;

/// <summary>
/// The last picture, kept off the window, so that a frame in which only a little has changed draws that little again and
/// copies the rest. Without a GPU this makes a screen of small, steady motions cost a fraction of one drawn whole.
/// </summary>
internal sealed class KeptFrame
{
    // Beyond these, drawing parts saves too little to be worth their passes over the batches.
    private const float MostShare = 0.5f;
    private const int MostParts = 16;

    // The target whose picture is the frame painted last.
    private RenderTarget? holds;

    // Whether the ground target holds the opaque first batch of that frame, drawn alone. A part that changes over it is copied
    // from there, which costs far less than drawing it from its texture.
    private bool holdsGround;

    /// <summary>
    /// Whether a frame is flat and unblurred, so that what changes in it can be told. One with a world in perspective changes all
    /// over, and is drawn straight into the window.
    /// </summary>
    public static bool Suits(DrawList list) => list.BlurredBatches is null && list.Reach(list.Batches) != Rect.Everything;

    public void Forget() => (holds, holdsGround) = (null, false);

    /// <param name="drawer">What draws.</param>
    /// <param name="target">Where the frame is kept.</param>
    /// <param name="ground">Where the ground under it is kept.</param>
    /// <param name="list">The frame.</param>
    /// <param name="window">Where in the window it is shown.</param>
    public void Draw(BatchDrawer drawer, RenderTarget target, RenderTarget ground, DrawList list, Letterbox window)
    {
        drawer.Upload(list.Vertices);
        var hasGround = list.Batches is [{ Pass: DrawPass.Ground }, ..];
        var parts = holds == target ? PartsToDraw(list, target.Area) : null;
        if (parts is null)
        {
            var above = list.Batches;
            if (hasGround)
            {
                drawer.Begin(ground.Framebuffer, ground.Area, list.Background, turned: true);
                drawer.Draw(list.Batches[..1]);
                ground.CopyTo(target.Framebuffer, target.Area);
                above = list.Batches[1..];
            }

            drawer.Begin(target.Framebuffer, target.Area, list.Background, clears: !hasGround, turned: true);
            drawer.Draw(above);
            holdsGround = hasGround;
        }
        else
        {
            holdsGround &= hasGround && list.UnchangedHead > 0;
            if (holdsGround)
            {
                // The ground is copied, not drawn, but it is still seen.
                drawer.Textures.Keep(list.Batches[..1]);
            }

            drawer.Begin(target.Framebuffer, target.Area, list.Background, clears: false, turned: true);
            foreach (var part in parts)
            {
                if (holdsGround)
                {
                    ground.CopyPartTo(target, Turned(part, target.Area));
                    drawer.Draw(list.Batches[1..], part);
                }
                else
                {
                    drawer.Clear(part, list.Background);
                    drawer.Draw(list.Batches, part);
                }
            }
        }

        // The copy covers a window without bars, which a clear would only make the renderer fill first.
        holds = target;
        drawer.Begin(0, window, Color.Black, clears: (window.X, window.Y) != (0, 0));
        target.CopyTo(0, window, turned: true);
    }

    private static float Area(Rect part) => part.Size.X * part.Size.Y;

    /// <summary>The changed parts on whole pixels of the target; null when drawing all of it is as cheap.</summary>
    private static List<Rect>? PartsToDraw(DrawList list, Letterbox area)
    {
        if (list.ChangedParts() is not { } changed)
        {
            return null;
        }

        var parts = new List<Rect>();
        foreach (var change in changed)
        {
            // A pixel more on each side holds what rounding and filtering spread. Where two parts then overlap, both draw it alike.
            var part = OnPixels(change.Inflated(1 / area.Scale), area).Intersect(new(Vector2.Zero, Screen.Size));
            if (!part.IsEmpty)
            {
                parts.Add(part);
            }
        }

        return parts.Count > MostParts || parts.Sum(Area) > MostShare * Screen.Width * Screen.Height ? null : parts;
    }

    /// <summary>The pixels of a part of the screen in a target drawn upside down.</summary>
    private static Letterbox Turned(Rect part, Letterbox area)
    {
        var (min, max) = (Vector2.Round(part.Min * area.Scale), Vector2.Round(part.Max * area.Scale));
        return new((int)min.X, area.Height - (int)max.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
    }

    private static Rect OnPixels(Rect part, Letterbox area)
    {
        var (min, max) = (part.Min * area.Scale, part.Max * area.Scale);
        return new(new Vector2(MathF.Floor(min.X), MathF.Floor(min.Y)) / area.Scale, new Vector2(MathF.Ceiling(max.X), MathF.Ceiling(max.Y)) / area.Scale);
    }
}

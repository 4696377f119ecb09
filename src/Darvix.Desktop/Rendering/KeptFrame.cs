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

    public void Forget() => holds = null;

    public void Draw(BatchDrawer drawer, RenderTarget target, DrawList list, Letterbox window)
    {
        drawer.Upload(list.Vertices);
        var parts = holds == target ? PartsToDraw(list, target.Area) : null;
        if (parts is null)
        {
            drawer.Begin(target.Framebuffer, target.Area, list.Background, turned: true);
            drawer.Draw(list.Batches);
        }
        else
        {
            drawer.Begin(target.Framebuffer, target.Area, list.Background, clears: false, turned: true);
            foreach (var part in parts)
            {
                drawer.Clear(part, list.Background);
                drawer.Draw(list.Batches, part);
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

    private static Rect OnPixels(Rect part, Letterbox area)
    {
        var (min, max) = (part.Min * area.Scale, part.Max * area.Scale);
        return new(new Vector2(MathF.Floor(min.X), MathF.Floor(min.Y)) / area.Scale, new Vector2(MathF.Ceiling(max.X), MathF.Ceiling(max.Y)) / area.Scale);
    }
}

using Darvix.Engine.Maths;
using Darvix.Engine.Objects;
using Darvix.Engine.Widgets;

namespace Darvix.UI;

/// <summary>
/// Fits a popup of the kit to what it shows: its row of buttons comes up to <see cref="Gap"/> below the lowest words or
/// pictures in sight, and the frame's foot with it, while the frame stays in the middle of the screen. The template lays out
/// the fullest case; each fit starts again from it.
/// </summary>
public sealed class PopupFit(SceneObject root, string buttons)
{
    /// <summary>The room between the content and the buttons.</summary>
    public const float Gap = 32;

    // The frame and what hangs on it, which never count as content.
    private static readonly string[] Frame = ["frame", "frameGlow"];
    private static readonly string[] Chrome = [.. Frame, "ribbon", "menuSystem"];

    // Light that fades to nothing well inside its square, and so may reach past the words.
    private static readonly string[] Light = ["Glow", "Rays"];

    private readonly Dictionary<SceneObject, (Vector3 At, float Height)> laidOut = [];

    public void Apply()
    {
        var popup = root.Child("popup");
        var row = popup.Child(buttons);
        foreach (var part in Frame.Select(popup.Child).Append(popup).Append(row))
        {
            Restore(part);
        }

        var content = popup.Children.Where(part => part.Active && part != row && !Chrome.Contains(part.Name))
            .Select(part => Extent(part, Vector2.Zero))
            .Aggregate(Rect.Nothing, Join);
        var cut = content.Min.Y - Extent(row, Vector2.Zero).Max.Y - Gap;
        if (content.IsEmpty || cut <= 0)
        {
            return;
        }

        Move(row, cut, 0);
        Move(popup, -cut / 2, 0);
        foreach (var part in Frame.Select(popup.Child))
        {
            Move(part, cut / 2, cut);
        }
    }

    /// <summary>What an active part and all below it show, as it is laid out, placed by positions alone (tweens scale them as they come).</summary>
    private static Rect Extent(SceneObject part, Vector2 at)
    {
        at += part.Transform.LocalPosition.XY();
        var own = part.Widget switch
        {
            Label label => label.TextBounds,
            Panel or null => Rect.Nothing,
            Sprite sprite when Light.Contains(sprite.Image) => Rect.Nothing,
            var widget => widget.Bounds,
        };
        var extent = own.IsEmpty ? own : new Rect(own.Min + at, own.Max + at);
        return part.Widget is Panel { Clips: true }
            ? extent
            : part.Children.Where(child => child.Active).Aggregate(extent, (all, child) => Join(all, Extent(child, at)));
    }

    private static Rect Join(Rect one, Rect other) => one.IsEmpty ? other : other.IsEmpty ? one : one.Union(other);

    private void Restore(SceneObject part)
    {
        if (laidOut.TryGetValue(part, out var first))
        {
            part.Transform.LocalPosition = first.At;
            part.Widget?.Height = first.Height;
        }
        else
        {
            laidOut[part] = (part.Transform.LocalPosition, part.Widget?.Height ?? 0);
        }
    }

    private static void Move(SceneObject part, float up, float shrink)
    {
        part.Transform.LocalPosition += new Vector3(0, up, 0);
        part.Widget?.Height -= shrink;
    }
}

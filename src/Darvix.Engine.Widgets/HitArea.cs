using Darvix.Engine.Maths;
using Darvix.Engine.Objects;

namespace Darvix.Engine.Widgets;

/// <summary>A rectangle that takes touches away from all that lies beneath it.</summary>
[Slotted]
public class HitArea : Component
{
    /// <summary>Centred on the object; by default, the bounds of the object's widget.</summary>
    public Vector2 Size { get; set; }

    public Rect Bounds => Size == Vector2.Zero && Object.Widget is { } widget ? widget.Bounds : Rect.Around(Vector2.Zero, Size);

    /// <summary>Whether every panel above it takes input.</summary>
    public bool IsResponsive
    {
        get
        {
            for (var above = Object; above is not null; above = above.Parent)
            {
                if (above.Widget is Panel { TakesInput: false })
                {
                    return false;
                }
            }

            return IsRunning;
        }
    }

    /// <summary>The topmost area under a screen point.</summary>
    public static HitArea? At(Vector2 screenPoint) => WidgetRouter.Current.Pick(screenPoint);

    /// <summary>The touch went down on the area, or was lifted wherever it is now.</summary>
    protected internal virtual void OnPress(bool pressed)
    {
    }

    /// <summary>The press ends without a release: a scroll view took it over, or the touch was cancelled.</summary>
    protected internal virtual void OnPressCancelled()
    {
    }
}

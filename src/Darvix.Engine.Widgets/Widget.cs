using Darvix.Engine.Animation;
using Darvix.Engine.Drawing;
using Darvix.Engine.Maths;
using Darvix.Engine.Objects;

namespace Darvix.Engine.Widgets;

/// <summary>A rectangle of the user interface, one to an object. This base draws nothing and only hands its alpha down.</summary>
[Slotted]
public class Widget : Component, IFading
{
    /// <summary>In pixels of the screen. A side that is 0 takes the content's own.</summary>
    public Vector2 Size { get; set; }

    public Pivot Pivot { get; set; } = Pivot.Center;

    /// <summary>Multiplies this widget alone.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies this widget and all below it.</summary>
    public float Alpha { get; set; } = 1;

    public float Width { get => Size.X != 0 ? Size.X : NaturalSize.X; set => Size = Size with { X = value }; }

    public float Height { get => Size.Y != 0 ? Size.Y : NaturalSize.Y; set => Size = Size with { Y = value }; }

    /// <summary>The rectangle in the object's own space.</summary>
    public virtual Rect Bounds
    {
        get
        {
            var size = new Vector2(Width, Height);
            var share = ShareOf(Pivot);
            return new(-size * share, size * (Vector2.One - share));
        }
    }

    protected virtual Vector2 NaturalSize => Vector2.Zero;

    /// <summary>Where a pivot lies in a rectangle, as shares of its width and height.</summary>
    protected static Vector2 ShareOf(Pivot pivot) => new Vector2((int)pivot % 3, (int)pivot / 3) / 2;

    internal virtual void Paint(WidgetPainter painter)
    {
    }
}

using Darvix.Engine.Drawing;
using Darvix.Engine.Maths;

namespace Darvix.Engine.Widgets;

/// <summary>Shows a picture by name. A nine-slice picture keeps its borders when stretched.</summary>
public class Sprite : Widget
{
    public enum FillDirection
    {
        Right,
        Up,
    }

    /// <summary>The picture's file name without folder and ending; empty for none.</summary>
    public string Image
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Picture = Picture.Load(value);
            }
        }
    } = "";

    /// <summary>The share of the picture that is shown.</summary>
    public float Fill { get; set; } = 1;

    public FillDirection FillToward { get; set; }

    /// <summary>Keeps the picture's proportions inside the bounds.</summary>
    public bool Fit { get; set; }

    public bool Additive { get; set; }

    /// <summary>Has no detail to lose. Lying right on a blur, it is drawn as part of it, for a sixteenth of the pixels.</summary>
    public bool Soft { get; set; }

    protected override Vector2 NaturalSize => Picture?.Size ?? Vector2.Zero;

    private Picture? Picture { get; set; }

    internal override void Paint(WidgetPainter painter)
    {
        if (Picture is not { } picture || Fill <= 0)
        {
            return;
        }

        var bounds = Bounds;
        if (Fit)
        {
            var room = bounds.Size / picture.Size;
            bounds = Rect.Around(bounds.Center, picture.Size * Math.Min(room.X, room.Y));
        }

        var share = FillToward == FillDirection.Right ? new Vector2(Math.Min(Fill, 1), 1) : new Vector2(1, Math.Min(Fill, 1));
        painter.DrawPicture(picture, bounds, share, Color, Additive);
    }
}

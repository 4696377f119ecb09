using Darvix.Engine.Drawing;
using Darvix.Engine.Maths;

namespace Darvix.Engine.Widgets;

/// <summary>
/// Text that wraps at its width and shrinks to fit its height; a side of 0 grows with the text. "[RRGGBB]" and "[RRGGBBAA]"
/// colour what follows, up to "[-]".
/// </summary>
public class Label : Widget
{
    private static readonly Vector2 PlatePadding = new(12, 4);

    private readonly TextLayout layout = new();
    private Picture? plate;

    /// <summary>Gives the text of a <see cref="Phrase"/>.</summary>
    public static Func<string, string> Translator { get; set; } = key => key;

    public string Text { get; set => field = value ?? ""; } = "";

    /// <summary>The language key of a fixed text that no code sets.</summary>
    public string? Phrase { get; set; }

    public float FontSize { get; set; } = 28;

    /// <summary>Where the text lies in the bounds; by default, at the pivot.</summary>
    public Pivot? Align { get; set; }

    /// <summary>The most lines; 0 for any number.</summary>
    public int MaxLines { get; set; }

    /// <summary>The width of the outline in pixels.</summary>
    public float Outline { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>How far a copy in the outline's colour lies below the text.</summary>
    public float Shadow { get; set; }

    /// <summary>The name of a nine-slice picture that lies behind the text and hugs it; empty for none.</summary>
    public string Plate { get; set => (field, plate) = (value, Picture.Load(value)); } = "";

    /// <summary>Whether the text is too long even at its smallest size.</summary>
    public bool Overflows => Layout.Overflows;

    public bool LacksGlyph => Layout.Glyphs.Exists(glyph => !Font.Has(glyph.Rune));

    /// <summary>The font size after shrinking.</summary>
    public float FittedSize => Layout.FontSize;

    /// <summary>Where the laid-out text lies within <see cref="Widget.Bounds"/>; nothing when there is no text.</summary>
    public Rect TextBounds => Text == ""
        ? Rect.Nothing
        : Rect.Around(Bounds.At(Alignment) + (Layout.Size * (new Vector2(0.5f) - Alignment)), Layout.Size);

    private protected TextLayout Layout => layout.Update(Request);

    private protected virtual TextRequest Request =>
        new(Text, FontSize, Size, MaxLines, ReadsTags: true, IsBalanced: plate is not null || Alignment.X == 0.5f);

    protected override Vector2 NaturalSize => Layout.Size;

    private Vector2 Alignment => ShareOf(Align ?? Pivot);

    internal override void Paint(WidgetPainter painter)
    {
        if (plate is not null && Text != "")
        {
            painter.DrawPicture(plate, TextBounds.Inflated(PlatePadding), Vector2.One, Color.White, additive: false);
        }

        PaintText(painter, Bounds, Alignment);
    }

    private protected void PaintText(WidgetPainter painter, Rect bounds, Vector2 align)
    {
        var text = Layout;
        var origin = bounds.At(align) + new Vector2(0, text.Size.Y * (1 - align.Y));
        if (Shadow != 0)
        {
            painter.DrawText(text, origin - new Vector2(0, Shadow), align.X, OutlineColor, Outline, isBacking: true);
        }

        if (Outline > 0)
        {
            painter.DrawText(text, origin, align.X, OutlineColor, Outline, isBacking: true);
        }

        painter.DrawText(text, origin, align.X, Color, 0, isBacking: false);
    }

    protected override void OnAttached()
    {
        if (!string.IsNullOrEmpty(Phrase))
        {
            Text = Translator(Phrase);
        }
    }
}

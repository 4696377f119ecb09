using Darvix.Engine.Cameras;
using Darvix.Engine.Core;
using Darvix.Engine.Maths;
using Darvix.Engine.Widgets;

namespace Darvix.Engine.Drawing;

/// <summary>Turns widgets into quads, at the window's true pixel size.</summary>
/// <param name="list">Where the quads go.</param>
/// <param name="atlas">Where the pictures and glyphs are.</param>
/// <param name="pixelScale">Pixels of the window to one of the screen.</param>
internal sealed class WidgetPainter(DrawList list, Atlas atlas, float pixelScale)
{
    // From the middle of a line to its baseline, in font sizes.
    private const float BaselineDrop = 0.38f;
    private const float OverhangMargin = 16;
    private const float SmallestRaster = 0.125f;
    private const float LargestRaster = 4;

    // Small letters that all begin on whole pixels are spaced unevenly, so below this size they may begin on a third of one.
    private const float SmallTextPixels = 24;
    private const int SmallTextPlacesPerPixel = 3;

    private readonly WidgetTree tree = new();
    private PlacedObject place;

    public void Paint(Camera camera)
    {
        foreach (var placed in tree.Place(camera))
        {
            if (placed.Object.Widget is { Enabled: true } widget && placed.Shade.W >= Vertex.Faintest
                && !widget.Bounds.Transformed(placed.ToScreen).Inflated(OverhangMargin).Intersect(placed.Clip).IsEmpty)
            {
                place = OnWholePixels(placed);
                var joinsBlur = widget is Sprite { Soft: true } && list.BlurredBatches == list.Batches.Length;
                widget.Paint(this);
                if (joinsBlur)
                {
                    list.BlurAllSoFar();
                }
            }
        }
    }

    /// <summary>Confines the rest of this widget's drawing.</summary>
    public void ClipTo(Rect bounds) => place = place with { Clip = place.Clip.Intersect(bounds.Transformed(place.ToScreen)) };

    public void DrawBox(Rect bounds, Color color) => Quad(bounds, null, default, Pack(color));

    public void DrawTexture(Texture texture, Rect bounds, Color color) => Quad(bounds, Atlas.Region.Whole(texture), Pack(color));

    /// <summary>Draws a picture from its lower left up to <paramref name="share"/> of its width and height.</summary>
    public void DrawPicture(Picture picture, Rect bounds, Vector2 share, Color color, bool additive)
    {
        var shown = bounds with { Max = bounds.At(share) };
        if (picture.IsPlain)
        {
            Quad(shown, null, default, Pack(color, additive));
            return;
        }

        if (picture.Slice != Vector4.Zero)
        {
            DrawSliced(picture, shown, Pack(color, additive));
            return;
        }

        var region = atlas.Of(picture, RasterScale(bounds.Size / picture.Size) * pixelScale);
        Quad(shown, region with { Uv = region.Uv with { Max = region.Uv.At(share) } }, Pack(color, additive));
    }

    /// <param name="text">The laid-out text.</param>
    /// <param name="top">The point on its top edge at which its lines align.</param>
    /// <param name="align">0 aligns the lines' left ends, 1 their right ends.</param>
    /// <param name="color">The colour where no tag gives one.</param>
    /// <param name="outline">How much each glyph is fattened.</param>
    /// <param name="isBacking">Outlines and shadows take only the alpha of a tag.</param>
    public void DrawText(TextLayout text, Vector2 top, float align, Color color, float outline, bool isBacking)
    {
        var size = text.FontSize * pixelScale;
        var places = size < SmallTextPixels ? SmallTextPlacesPerPixel : 1;
        foreach (var glyph in text.Glyphs)
        {
            var (pixel, fraction) = Math.DivRem((int)MathF.Round(glyph.X * pixelScale * places), places);
            if (atlas.Of(glyph.Rune, size, outline * pixelScale, (float)fraction / places) is not var (region, box))
            {
                continue;
            }

            var drop = ((glyph.Line + 0.5f) * TextLayout.LineSpacing) + BaselineDrop;
            var lineStart = Snap(top - new Vector2(text.LineWidths[glyph.Line] * align, drop * text.FontSize));
            var origin = lineStart + new Vector2(pixel / pixelScale, 0);
            var ink = glyph.Color is { } tag ? (isBacking ? color : tag) with { A = color.A * tag.A } : color;
            Quad(new(origin + (box.Min / pixelScale), origin + (box.Max / pixelScale)), region, Pack(ink));
        }
    }

    /// <summary>Rounds up to one of a few scales, so that a sprite whose size keeps changing is not rasterised again and again.</summary>
    private static float RasterScale(Vector2 stretch)
    {
        const float stepsPerOctave = 4;
        const float rounding = 0.01f;
        var octaves = MathF.Log2(Math.Clamp(Math.Min(stretch.X, stretch.Y), SmallestRaster, LargestRaster));
        return MathF.Pow(2, MathF.Ceiling((octaves * stepsPerOctave) - rounding) / stepsPerOctave);
    }

    private void DrawSliced(Picture picture, Rect bounds, uint color)
    {
        var region = atlas.Of(picture, pixelScale);
        var (low, high) = (new Vector2(picture.Slice.X, picture.Slice.W), new Vector2(picture.Slice.Z, picture.Slice.Y));
        var squeeze = Vector2.Min(Vector2.One, bounds.Size / Vector2.Max(low + high, Vector2.One));
        ReadOnlySpan<Vector2> cuts = [bounds.Min, bounds.Min + (low * squeeze), bounds.Max - (high * squeeze), bounds.Max];
        ReadOnlySpan<Vector2> uvs =
            [region.Uv.Min, region.Uv.At(low / picture.Size), region.Uv.At(Vector2.One - (high / picture.Size)), region.Uv.Max];
        for (var cell = 0; cell < 9; cell++)
        {
            var (row, column) = Math.DivRem(cell, 3);
            Quad(Cell(cuts, column, row), region with { Uv = Cell(uvs, column, row) }, color);
        }

        static Rect Cell(ReadOnlySpan<Vector2> lines, int column, int row) =>
            new(new(lines[column].X, lines[row].Y), new(lines[column + 1].X, lines[row + 1].Y));
    }

    /// <summary>
    /// Places the origin of a widget that is not turned on a whole pixel of the window. What drifts slowly then moves a pixel at a
    /// time, as crisp as when it stands, and the frames between its steps are as before and need not be drawn.
    /// </summary>
    private PlacedObject OnWholePixels(PlacedObject placed)
    {
        if (placed.ToScreen is not { M12: 0, M21: 0 } toScreen)
        {
            return placed;
        }

        toScreen.Translation = Vector2.Round(toScreen.Translation * pixelScale) / pixelScale;
        return placed with { ToScreen = toScreen };
    }

    /// <summary>Moves a point onto a pixel of the window, unless the widget is turned or scaled.</summary>
    private Vector2 Snap(Vector2 point)
    {
        var offset = place.ToScreen.Translation;
        return place.ToScreen is { M11: 1, M22: 1 } ? (Vector2.Round((point + offset) * pixelScale) / pixelScale) - offset : point;
    }

    private uint Pack(Color color, bool additive = false) => Vertex.Pack(color.Vector * place.Shade, additive);

    private void Quad(Rect bounds, Atlas.Region region, uint color) => Quad(bounds, region.Texture, region.Uv, color);

    private void Quad(Rect bounds, Texture? texture, Rect uv, uint color)
    {
        if (bounds.IsEmpty)
        {
            return;
        }

        // Without a GPU every layer over the whole screen costs milliseconds, so what an opaque backdrop hides is not drawn.
        var hidesAll = texture is { IsOpaque: true } && Vertex.IsOpaque(color) && FillsScreen(bounds);
        if (hidesAll)
        {
            list.DropTriangles();
        }

        var pass = hidesAll ? DrawPass.Ground : DrawPass.Overlay;
        list.AddQuad(Corner(new(0, 0)), Corner(new(1, 0)), Corner(new(1, 1)), Corner(new(0, 1)), pass, texture, place.Clip);

        Vertex Corner(Vector2 at) =>
            new(new((Vector2.Transform(bounds.At(at), place.ToScreen) * 2 / Screen.Size) - Vector2.One, 0, 1), uv.At(at), color);
    }

    private bool FillsScreen(Rect bounds) =>
        place.ToScreen is { M12: 0, M21: 0 } && bounds.Transformed(place.ToScreen).Intersect(place.Clip).Size == Screen.Size;
}

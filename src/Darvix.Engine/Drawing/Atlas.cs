using System.Text;
using SkiaSharp;

namespace Darvix.Engine;

/// <summary>Pictures and glyphs, rasterised at the size at which they are shown and packed onto shared textures.</summary>
internal sealed class Atlas
{
    private const int PageSize = 2048;
    private const int LargestPacked = 640;
    private const int LargestSide = 2560;

    private readonly Dictionary<(Picture, float), Region> pictures = [];
    private readonly Dictionary<(Rune, float, float), (Region, Rect)?> glyphs = [];
    private Texture page = NewTexture(PageSize, PageSize);
    private int x;
    private int shelfTop;
    private int shelfHeight;

    public Atlas() => White = Pack(new(0, 0, 1, 1, [uint.MaxValue]));

    public Region White { get; }

    public Region Of(Picture picture, float scale)
    {
        if (!pictures.TryGetValue((picture, scale), out var region))
        {
            var size = Vector2.Round(picture.Size * Math.Min(scale, LargestSide / Math.Max(picture.Size.X, picture.Size.Y)));
            pictures[(picture, scale)] = region = Pack(picture.Rasterise(Math.Max(1, (int)size.X), Math.Max(1, (int)size.Y)));
        }

        return region;
    }

    /// <summary>A white glyph and its box in pixels around its origin, with y up; none for a blank.</summary>
    public (Region Region, Rect Box)? Of(Rune rune, float size, float outline)
    {
        if (!glyphs.TryGetValue((rune, size, outline), out var glyph))
        {
            glyphs[(rune, size, outline)] = glyph = Rasterise(rune, size, outline);
        }

        return glyph;
    }

    private static Texture NewTexture(int width, int height) => new(width, height) { IsAtlas = true };

    // Each patch repeats its rim one pixel outward, so that filtering never reaches a neighbour.
    private static Texture.Patch WithRim(Texture.Patch patch)
    {
        var (width, height) = (patch.Width + 2, patch.Height + 2);
        var pixels = new uint[width * height];
        for (var row = 0; row < height; row++)
        {
            var source = patch.Pixels.AsSpan(Math.Clamp(row - 1, 0, patch.Height - 1) * patch.Width, patch.Width);
            source.CopyTo(pixels.AsSpan((row * width) + 1));
            (pixels[row * width], pixels[(row * width) + width - 1]) = (source[0], source[^1]);
        }

        return new(0, 0, width, height, pixels);
    }

    private (Region, Rect)? Rasterise(Rune rune, float size, float outline)
    {
        using var path = Font.Outline(rune, size);
        if (path is null || path.IsEmpty)
        {
            return null;
        }

        var box = SKRectI.Ceiling(SKRect.Inflate(path.Bounds, outline + 1, outline + 1), outwards: true);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        (paint.Style, paint.StrokeWidth) = (outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill, outline * 2);
        var patch = Texture.Patch.Draw(box.Width, box.Height, canvas =>
        {
            canvas.Translate(-box.Left, -box.Top);
            canvas.DrawPath(path, paint);
        });
        return (Pack(patch), new(new(box.Left, -box.Bottom), new(box.Right, -box.Top)));
    }

    private Region Pack(Texture.Patch patch)
    {
        if (Math.Max(patch.Width, patch.Height) > LargestPacked)
        {
            var own = NewTexture(patch.Width, patch.Height);
            own.Patches.Enqueue(patch);
            return Region.Whole(own);
        }

        var rimmed = WithRim(patch);
        if (x + rimmed.Width > PageSize)
        {
            (x, shelfTop, shelfHeight) = (0, shelfTop + shelfHeight, 0);
        }

        if (shelfTop + rimmed.Height > PageSize)
        {
            (page, x, shelfTop, shelfHeight) = (NewTexture(PageSize, PageSize), 0, 0, 0);
        }

        page.Patches.Enqueue(rimmed with { X = x, Y = shelfTop });
        var topLeft = new Vector2(x + 1, shelfTop + 1);
        (x, shelfHeight) = (x + rimmed.Width, Math.Max(shelfHeight, rimmed.Height));
        return new(page, new((topLeft + new Vector2(0, patch.Height)) / PageSize, (topLeft + new Vector2(patch.Width, 0)) / PageSize));
    }

    /// <param name="Uv">From the lower left corner to the upper right.</param>
    public readonly record struct Region(Texture Texture, Rect Uv)
    {
        public static Region Whole(Texture texture) => new(texture, new(new(0, 1), new(1, 0)));
    }
}

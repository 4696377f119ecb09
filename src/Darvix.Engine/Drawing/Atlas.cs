using System.Text;
using Darvix.Engine.Maths;
using SkiaSharp;

namespace Darvix.Engine.Drawing;

/// <summary>Pictures and glyphs, rasterised at the size at which they are shown and packed onto shared textures.</summary>
/// <param name="drafts">Whether a large picture is shown coarsely at first, while another thread rasterises it.</param>
internal sealed class Atlas(bool drafts)
{
    private const int PageSize = 1024;
    private const int ShelfStep = 8;
    private const int LargestPacked = 256;
    private const int LargestAtOnce = 256 * 256;
    private const float DraftScale = 0.2f;
    private const int LargestSide = 2560;

    private readonly Dictionary<(Picture, float), Region> pictures = [];
    private readonly Dictionary<(Picture, float), Task<Texture.Patch>> unfinished = [];
    private readonly Dictionary<(Rune, float, float, float), (Region, Rect)?> glyphs = [];
    private readonly List<Shelf> shelves = [];

    public Region Of(Picture picture, float scale)
    {
        var key = (picture, scale);
        if (!pictures.TryGetValue(key, out var region) || region.Texture.IsLost)
        {
            pictures[key] = region = Begin(picture, scale);
        }
        else if (unfinished.TryGetValue(key, out var work) && work.IsCompleted)
        {
            unfinished.Remove(key);
            pictures[key] = region = Pack(work.Result);
        }

        return region;
    }

    /// <summary>A white glyph and its box in pixels around its origin, with y up; none for a blank.</summary>
    /// <remarks>It is drawn <paramref name="shift"/>, a fraction of a pixel, to the right of its origin.</remarks>
    public (Region Region, Rect Box)? Of(Rune rune, float size, float outline, float shift)
    {
        if (!glyphs.TryGetValue((rune, size, outline, shift), out var glyph))
        {
            glyphs[(rune, size, outline, shift)] = glyph = Rasterise(rune, size, outline, shift);
        }

        return glyph;
    }

    // Each patch repeats its rim one pixel outward, so that filtering never reaches a neighbour.
    private static Texture.Patch WithRim(Texture.Patch patch)
    {
        var (width, height) = (patch.Width + 2, patch.Height + 2);
        var rimmed = new Texture.Patch(width, height);
        var pixels = rimmed.Pixels;
        for (var row = 0; row < height; row++)
        {
            var source = patch.Pixels.Slice(Math.Clamp(row - 1, 0, patch.Height - 1) * patch.Width, patch.Width);
            source.CopyTo(pixels[((row * width) + 1)..]);
            (pixels[row * width], pixels[(row * width) + width - 1]) = (source[0], source[^1]);
        }

        return rimmed;
    }

    private static Texture.Patch Rasterise(Picture picture, Vector2 size) =>
        picture.Rasterise(Math.Max(1, (int)MathF.Round(size.X)), Math.Max(1, (int)MathF.Round(size.Y)));

    private static Region Alone(Texture.Patch patch)
    {
        var texture = new Texture(patch.Width, patch.Height) { IsAtlas = true, IsExpendable = true, IsOpaque = patch.IsOpaque };
        texture.Patches.Enqueue(patch);
        return Region.Whole(texture);
    }

    private Region Begin(Picture picture, float scale)
    {
        var size = picture.Size * Math.Min(scale, LargestSide / Math.Max(picture.Size.X, picture.Size.Y));
        if (!drafts || size.X * size.Y <= LargestAtOnce)
        {
            return Pack(Rasterise(picture, size));
        }

        unfinished[(picture, scale)] = Task.Run(() => Rasterise(picture, size));

        // A shelf is never emptied, and a picture gets a new draft each time that it comes back.
        return Alone(Rasterise(picture, size * DraftScale));
    }

    private (Region, Rect)? Rasterise(Rune rune, float size, float outline, float shift)
    {
        using var path = Font.Outline(rune, size);
        if (path is null || path.IsEmpty)
        {
            return null;
        }

        path.Transform(SKMatrix.CreateTranslation(shift, 0));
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
            return Alone(patch);
        }

        var rimmed = WithRim(patch);
        patch.Dispose();
        var shelf = ShelfFor(rimmed);
        (rimmed.X, rimmed.Y) = (shelf.Used, shelf.Top);
        shelf.Used += rimmed.Width;
        shelf.Page.Patches.Enqueue(rimmed);
        var (topLeft, size) = (new Vector2(rimmed.X + 1, rimmed.Y + 1), new Vector2(patch.Width, patch.Height));
        var (lowerLeft, upperRight) = (topLeft + (size * Vector2.UnitY), topLeft + (size * Vector2.UnitX));
        return new(shelf.Page, new(lowerLeft / PageSize, upperRight / PageSize));
    }

    /// <summary>Patches of about one height share a shelf, so that little room is lost above them.</summary>
    private Shelf ShelfFor(Texture.Patch patch)
    {
        foreach (var shelf in shelves)
        {
            var isSnug = patch.Height <= shelf.Height && shelf.Height <= (patch.Height * 3 / 2) + ShelfStep;
            if (isSnug && shelf.Used + patch.Width <= PageSize)
            {
                return shelf;
            }
        }

        var height = (patch.Height + ShelfStep - 1) / ShelfStep * ShelfStep;
        shelves.Add(shelves is [.., var last] && last.Top + last.Height + height <= PageSize
            ? new(last.Page, last.Top + last.Height, height)
            : new(new Texture(PageSize, PageSize) { IsAtlas = true }, 0, height));
        return shelves[^1];
    }

    /// <param name="Uv">From the lower left corner to the upper right.</param>
    public readonly record struct Region(Texture Texture, Rect Uv)
    {
        public static Region Whole(Texture texture) => new(texture, new(new(0, 1), new(1, 0)));
    }

    private sealed record Shelf(Texture Page, int Top, int Height)
    {
        public int Used { get; set; }
    }
}

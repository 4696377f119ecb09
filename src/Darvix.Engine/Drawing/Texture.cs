using SkiaSharp;

namespace Darvix.Engine;

/// <summary>Pixels for the renderer, which takes each patch once. Patches are rows from the top, multiplied by alpha.</summary>
public sealed class Texture(int width, int height)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>Part of a painter's atlas, and useless once that painter is gone.</summary>
    public bool IsAtlas { get; init; }

    public Queue<Patch> Patches { get; } = new();

    /// <summary>Reads a PNG or JPEG file's bytes; none when they are no picture.</summary>
    public static Texture? Decode(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var image = SKImage.FromEncodedData(data);
        if (image is null)
        {
            return null;
        }

        var texture = new Texture(image.Width, image.Height);
        texture.Patches.Enqueue(Patch.Draw(image.Width, image.Height, canvas => canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default)));
        return texture;
    }

    public sealed record Patch(int X, int Y, int Width, int Height, uint[] Pixels)
    {
        internal static Patch Draw(int width, int height, Action<SKCanvas> draw)
        {
            using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear();
            draw(canvas);
            return new(0, 0, width, height, System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()).ToArray());
        }
    }
}

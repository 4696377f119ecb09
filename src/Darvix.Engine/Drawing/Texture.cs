using System.Runtime.InteropServices;
using SkiaSharp;

namespace Darvix.Engine.Drawing;

/// <summary>Pixels for the renderer, which takes each patch once. Patches are rows from the top, multiplied by alpha.</summary>
public sealed class Texture(int width, int height)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>Part of a painter's atlas, and useless once that painter is gone.</summary>
    public bool IsAtlas { get; init; }

    /// <summary>Holds one large picture, which the painter draws anew once it <see cref="IsLost"/>.</summary>
    public bool IsExpendable { get; init; }

    public bool IsOpaque { get; init; }

    /// <summary>Set by the renderer when it has freed its copy.</summary>
    public bool IsLost { get; set; }

    public Queue<Patch> Patches { get; } = new();

    /// <summary>Pixels outside the managed heap, and their place in a texture. Whoever takes a patch disposes of it.</summary>
    public sealed class Patch(int width, int height) : IDisposable
    {
        private readonly SKBitmap bitmap = new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

        public int X { get; internal set; }

        public int Y { get; internal set; }

        public int Width => width;

        public int Height => height;

        public Span<uint> Pixels => MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());

        internal bool IsOpaque => !Pixels.ContainsAnyExceptInRange(0xFF000000, uint.MaxValue);

        public void Dispose() => bitmap.Dispose();

        internal static Patch Draw(int width, int height, Action<SKCanvas> draw)
        {
            var patch = new Patch(width, height);
            using var canvas = new SKCanvas(patch.bitmap);
            canvas.Clear();
            draw(canvas);
            return patch;
        }
    }
}

using Darvix.Engine.Core;
using Darvix.Engine.Drawing;
using Silk.NET.OpenGL;
using Texture = Darvix.Engine.Drawing.Texture;

namespace Darvix.Desktop.Rendering;

/// <summary>The OpenGL copy of each of the engine's textures.</summary>
internal sealed unsafe class TextureStore(GL gl)
{
    private const int IdleFrames = 5 * Clock.StepsPerSecond;

    private readonly Dictionary<Texture, (uint Handle, long LastFrame)> copies = [];
    private long frame;

    /// <summary>Makes and binds an empty texture.</summary>
    /// <param name="gl">The context.</param>
    /// <param name="width">In pixels.</param>
    /// <param name="height">In pixels.</param>
    /// <param name="filtered">False for one that is only ever drawn pixel for pixel, where a software renderer's filtering is costly and does nothing.</param>
    /// <param name="order">
    /// Bgra asks for the blue-first order that windows mostly have, in which a software renderer copies it to the window as it
    /// copies memory, and does not draw it.
    /// </param>
    public static uint Create(GL gl, int width, int height, bool filtered = true, PixelFormat order = PixelFormat.Rgba)
    {
        var filter = (int)(filtered ? GLEnum.Linear : GLEnum.Nearest);
        var handle = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, handle);

        // Only an unsized format lets the driver pick the order of the pixels given.
        var format = order == PixelFormat.Rgba ? InternalFormat.Rgba8 : InternalFormat.Rgba;
        gl.TexImage2D(TextureTarget.Texture2D, 0, format, (uint)width, (uint)height, 0, order, PixelType.UnsignedByte, null);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, filter);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, filter);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        return handle;
    }

    /// <summary>Binds a texture, after uploading what is new in it.</summary>
    public void Bind(Texture texture)
    {
        var handle = copies.TryGetValue(texture, out var copy) ? copy.Handle : Create(gl, texture.Width, texture.Height);
        copies[texture] = (handle, frame);
        gl.BindTexture(TextureTarget.Texture2D, handle);
        while (texture.Patches.TryDequeue(out var patch))
        {
            var (width, height) = ((uint)patch.Width, (uint)patch.Height);
            gl.TexSubImage2D<uint>(
                TextureTarget.Texture2D, 0, patch.X, patch.Y, width, height, PixelFormat.Rgba, PixelType.UnsignedByte, patch.Pixels);
            patch.Dispose();
        }
    }

    /// <summary>Counts the textures of batches that are seen again without being drawn as shown in this frame.</summary>
    public void Keep(ReadOnlySpan<DrawBatch> batches)
    {
        foreach (var batch in batches)
        {
            if (batch.Texture is { } texture && copies.TryGetValue(texture, out var copy))
            {
                copies[texture] = copy with { LastFrame = frame };
            }
        }
    }

    /// <summary>Frees the large pictures that have not been shown for a while.</summary>
    public void BeginFrame()
    {
        frame++;
        foreach (var (texture, copy) in copies)
        {
            if (texture.IsExpendable && frame - copy.LastFrame > IdleFrames)
            {
                Free(texture);
            }
        }
    }

    /// <summary>Frees the textures that the painter has drawn its sprites and glyphs on.</summary>
    public void ForgetAtlas() => copies.Keys.Where(texture => texture.IsAtlas).ToList().ForEach(Free);

    private void Free(Texture texture)
    {
        copies.Remove(texture, out var copy);
        gl.DeleteTexture(copy.Handle);
        texture.IsLost = true;
    }
}

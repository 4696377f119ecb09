using Silk.NET.OpenGL;
using Texture = Darvix.Engine.Texture;

namespace Darvix.Desktop;

/// <summary>The OpenGL copy of each of the engine's textures.</summary>
internal sealed unsafe class TextureStore(GL gl)
{
    private readonly Dictionary<Texture, uint> handles = [];

    /// <summary>Makes and binds an empty texture.</summary>
    public static uint Create(GL gl, int width, int height)
    {
        var handle = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, handle);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        return handle;
    }

    /// <summary>Binds a texture, after uploading what is new in it.</summary>
    public void Bind(Texture texture)
    {
        if (!handles.TryGetValue(texture, out var handle))
        {
            handles[texture] = handle = Create(gl, texture.Width, texture.Height);
        }

        gl.BindTexture(TextureTarget.Texture2D, handle);
        while (texture.Patches.TryDequeue(out var patch))
        {
            gl.TexSubImage2D<uint>(
                TextureTarget.Texture2D, 0, patch.X, patch.Y, (uint)patch.Width, (uint)patch.Height, PixelFormat.Rgba, PixelType.UnsignedByte, patch.Pixels);
        }
    }

    /// <summary>Frees the textures that the painter has drawn its sprites and glyphs on.</summary>
    public void ForgetAtlas()
    {
        foreach (var (texture, handle) in handles.Where(pair => pair.Key.IsAtlas).ToArray())
        {
            gl.DeleteTexture(handle);
            handles.Remove(texture);
        }
    }
}

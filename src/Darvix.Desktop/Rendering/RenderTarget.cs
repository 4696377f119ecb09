using Darvix.Desktop.Window;
using Silk.NET.OpenGL;

namespace Darvix.Desktop.Rendering;

/// <summary>A picture, with depth unless told otherwise, to draw into off the window.</summary>
internal sealed class RenderTarget : IDisposable
{
    private readonly GL gl;
    private readonly List<uint> buffers = [];

    /// <summary>With <paramref name="samples"/> above 0 its edges are smoothed, and it can be copied but is no texture.</summary>
    /// <param name="filtered">False for one that is drawn only at its own size, pixel for pixel.</param>
    /// <param name="order">The order of each pixel's channels: the window's, for one that is copied to it.</param>
    /// <param name="depth">The form of its depth; none for one that only flat widgets are drawn on, which test no depth.</param>
    public RenderTarget(
        GL gl,
        int width,
        int height,
        uint samples = 0,
        bool filtered = true,
        PixelFormat order = PixelFormat.Rgba,
        InternalFormat? depth = InternalFormat.DepthComponent24)
    {
        this.gl = gl;
        Area = new(0, 0, Math.Max(1, width), Math.Max(1, height));
        Framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        if (depth is { } form)
        {
            AttachBuffer(FramebufferAttachment.DepthAttachment, form, samples);
        }

        if (samples > 0)
        {
            AttachBuffer(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, samples);
            return;
        }

        Texture = TextureStore.Create(gl, Area.Width, Area.Height, filtered, order);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Texture, 0);
    }

    public Letterbox Area { get; }

    public uint Framebuffer { get; }

    public uint Texture { get; }

    public void CopyTo(RenderTarget other) => _ = CopyTo(other.Framebuffer, other.Area);

    /// <summary>Copies the picture into a part of a framebuffer, stretched if that part is of another size.</summary>
    /// <param name="framebuffer">Where to.</param>
    /// <param name="part">The part of it to fill.</param>
    /// <param name="turned">Whether the picture was drawn upside down, to be turned upright again.</param>
    /// <param name="depth">Whether its depth goes too, which only a part of the same size and form of depth can take.</param>
    /// <returns>Whether the copy was made, which one with depth into a different form is not.</returns>
    public bool CopyTo(uint framebuffer, Letterbox part, bool turned = false, bool depth = false)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, framebuffer);
        var (width, height) = (Area.Width, Area.Height);
        var filter = (part.Width, part.Height) == (width, height) ? BlitFramebufferFilter.Nearest : BlitFramebufferFilter.Linear;
        var (bottom, top) = turned ? (part.Y + part.Height, part.Y) : (part.Y, part.Y + part.Height);
        var what = ClearBufferMask.ColorBufferBit | (depth ? ClearBufferMask.DepthBufferBit : 0);

        // An error left by something before would be taken for this copy's; a lost context would give one for ever.
        for (var stale = 0; depth && stale < 8 && gl.GetError() != GLEnum.NoError; stale++)
        {
        }

        gl.BlitFramebuffer(0, 0, width, height, part.X, bottom, part.X + part.Width, top, what, filter);
        return !depth || gl.GetError() == GLEnum.NoError;
    }

    /// <summary>Copies some pixels into the same place of another target of the same size.</summary>
    public void CopyPartTo(RenderTarget other, Letterbox pixels)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, other.Framebuffer);
        var (left, bottom, right, top) = (pixels.X, pixels.Y, pixels.X + pixels.Width, pixels.Y + pixels.Height);
        gl.BlitFramebuffer(left, bottom, right, top, left, bottom, right, top, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(Framebuffer);
        gl.DeleteTexture(Texture);
        buffers.ForEach(gl.DeleteRenderbuffer);
    }

    private void AttachBuffer(FramebufferAttachment attachment, InternalFormat format, uint samples)
    {
        buffers.Add(gl.GenRenderbuffer());
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffers[^1]);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, samples, format, (uint)Area.Width, (uint)Area.Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffers[^1]);
    }
}

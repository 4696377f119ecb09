using Darvix.Desktop.Window;
using Silk.NET.OpenGL;

namespace Darvix.Desktop.Rendering;

/// <summary>A picture with depth to draw into, off the window.</summary>
internal sealed class RenderTarget : IDisposable
{
    private readonly GL gl;
    private readonly List<uint> buffers = [];

    /// <summary>With <paramref name="samples"/> above 0 its edges are smoothed, and it can be copied but is no texture.</summary>
    /// <param name="filtered">False for one that is drawn only at its own size, pixel for pixel.</param>
    public RenderTarget(GL gl, int width, int height, uint samples = 0, bool filtered = true)
    {
        this.gl = gl;
        Area = new(0, 0, Math.Max(1, width), Math.Max(1, height));
        Framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        AttachBuffer(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent24, samples);
        if (samples > 0)
        {
            AttachBuffer(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, samples);
            return;
        }

        Texture = TextureStore.Create(gl, Area.Width, Area.Height, filtered);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Texture, 0);
    }

    public Letterbox Area { get; }

    public uint Framebuffer { get; }

    public uint Texture { get; }

    public void CopyTo(RenderTarget other)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, other.Framebuffer);
        var (width, height) = (Area.Width, Area.Height);
        gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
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

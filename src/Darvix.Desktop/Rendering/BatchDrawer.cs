using Darvix.Desktop.Window;
using Darvix.Engine.Core;
using Darvix.Engine.Drawing;
using Darvix.Engine.Maths;
using Silk.NET.OpenGL;

namespace Darvix.Desktop.Rendering;

/// <summary>Uploads a frame's vertices and draws runs of its batches, or one texture over the whole target.</summary>
internal sealed unsafe class BatchDrawer
{
    // One triangle that covers the target. It stands before the frame's vertices in the buffer.
    private static readonly Vertex[] Cover =
    [
        new(new(-1, -1, 0, 1), new(0, 0), uint.MaxValue),
        new(new(3, -1, 0, 1), new(2, 0), uint.MaxValue),
        new(new(-1, 3, 0, 1), new(0, 2), uint.MaxValue),
    ];

    private readonly GL gl;
    private readonly uint plain;
    private readonly uint textured;
    private readonly uint blurring;
    private Letterbox area;
    private bool upsideDown;

    public BatchDrawer(GL gl)
    {
        this.gl = gl;
        Textures = new(gl);
        plain = ShaderProgram.Build(gl, "color");
        textured = ShaderProgram.Build(gl, "color * texture(image, uv)");

        // A nine-pixel Gaussian in five reads, each between two pixels.
        blurring = ShaderProgram.Build(gl, """
            texture(image, uv) * 0.2270
            + (texture(image, uv + stride * 1.3846) + texture(image, uv - stride * 1.3846)) * 0.3162
            + (texture(image, uv + stride * 3.2308) + texture(image, uv - stride * 3.2308)) * 0.0703
            """);

        gl.BindVertexArray(gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, gl.GenBuffer());
        Attribute(0, 4, VertexAttribPointerType.Float, 0);
        Attribute(1, 2, VertexAttribPointerType.Float, sizeof(Vector4));
        Attribute(2, 4, VertexAttribPointerType.UnsignedByte, sizeof(Vector4) + sizeof(Vector2));
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.DepthFunc(DepthFunction.Lequal);
    }

    public TextureStore Textures { get; }

    public void Upload(ReadOnlySpan<Vertex> vertices)
    {
        var bytes = (nuint)((Cover.Length + vertices.Length) * sizeof(Vertex));
        gl.BufferData(BufferTargetARB.ArrayBuffer, bytes, null, BufferUsageARB.StreamDraw);
        gl.BufferSubData<Vertex>(BufferTargetARB.ArrayBuffer, 0, Cover);
        gl.BufferSubData(BufferTargetARB.ArrayBuffer, Cover.Length * sizeof(Vertex), vertices);
    }

    /// <summary>Aims the drawing that follows at a part of a framebuffer, and clears all of that framebuffer unless told not to.</summary>
    /// <param name="alpha">0 leaves a layer that is seen through where nothing is drawn on it.</param>
    /// <param name="turned">Draws upside down, as the window's rows lie in memory, so that the picture is copied to it unchanged.</param>
    public void Begin(uint framebuffer, Letterbox part, Color background, float alpha = 1, bool clears = true, bool turned = false)
    {
        area = part;
        if (turned != upsideDown)
        {
            upsideDown = turned;
            foreach (var program in (ReadOnlySpan<uint>)[plain, textured, blurring])
            {
                gl.UseProgram(program);
                gl.Uniform1(gl.GetUniformLocation(program, "upsideDown"), turned ? 1f : 0f);
            }
        }

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(area.X, area.Y, (uint)area.Width, (uint)area.Height);
        if (clears)
        {
            gl.ClearColor(background.R * alpha, background.G * alpha, background.B * alpha, alpha);
            gl.Clear(ClearBufferMask.ColorBufferBit);
        }
    }

    /// <param name="batches">What to draw.</param>
    /// <param name="within">The part of the screen to confine it to, when not all of it.</param>
    /// <param name="depthOf">The camera whose depth the target holds already, which its batches test against.</param>
    public void Draw(ReadOnlySpan<DrawBatch> batches, Rect? within = null, int depthOf = -1)
    {
        var depthOwner = depthOf;
        foreach (var batch in batches)
        {
            if (batch.Pass is not (DrawPass.Ground or DrawPass.Overlay) && batch.Camera != depthOwner)
            {
                depthOwner = batch.Camera;
                Clip(Rect.Everything);
                gl.DepthMask(true);
                gl.Clear(ClearBufferMask.DepthBufferBit);
            }

            Use(batch.Texture is null ? plain : textured, batch.Pass);
            Clip(within is { } part ? batch.Clip.Intersect(part) : batch.Clip);
            if (batch.Texture is { } texture)
            {
                Textures.Bind(texture);
            }

            gl.DrawArrays(PrimitiveType.Triangles, Cover.Length + batch.First, (uint)batch.Count);
        }

        Clip(Rect.Everything);
    }

    /// <summary>Clears one part of the target to the background, as <see cref="Begin"/> clears all of it.</summary>
    public void Clear(Rect part, Color background)
    {
        Clip(part);
        gl.ClearColor(background.R, background.G, background.B, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        Clip(Rect.Everything);
    }

    /// <summary>Covers the target with another's picture, blurred along a direction if one is given, or laid over what is there.</summary>
    /// <param name="part">The part of the screen to cover, when not all of it.</param>
    public void Draw(RenderTarget source, Vector2? blurAlong = null, bool blended = false, Rect? part = null)
    {
        Use(blurAlong is null ? textured : blurring, blended ? DrawPass.Overlay : DrawPass.Ground);
        Clip(part ?? Rect.Everything);
        if (blurAlong is { } direction)
        {
            gl.Uniform2(gl.GetUniformLocation(blurring, "stride"), direction / new Vector2(source.Area.Width, source.Area.Height));
        }

        gl.BindTexture(TextureTarget.Texture2D, source.Texture);
        gl.DrawArrays(PrimitiveType.Triangles, 0, (uint)Cover.Length);
        Clip(Rect.Everything);
    }

    private void Use(uint program, DrawPass pass)
    {
        gl.UseProgram(program);
        Switch(EnableCap.Blend, pass is DrawPass.Translucent or DrawPass.Overlay);
        Switch(EnableCap.DepthTest, pass is DrawPass.Solid or DrawPass.Far or DrawPass.Translucent);
        gl.DepthMask(pass == DrawPass.Solid);
    }

    private void Clip(Rect clip)
    {
        var clips = !(clip.Contains(Vector2.Zero) && clip.Contains(Screen.Size));
        Switch(EnableCap.ScissorTest, clips);
        if (clips)
        {
            var (min, max) = (Vector2.Round(area.ToPixel(clip.Min)), Vector2.Round(area.ToPixel(clip.Max)));
            if (upsideDown)
            {
                (min.Y, max.Y) = ((2 * area.Y) + area.Height - max.Y, (2 * area.Y) + area.Height - min.Y);
            }

            gl.Scissor((int)min.X, (int)min.Y, (uint)Math.Max(0, max.X - min.X), (uint)Math.Max(0, max.Y - min.Y));
        }
    }

    private void Switch(EnableCap capability, bool on)
    {
        if (on)
        {
            gl.Enable(capability);
        }
        else
        {
            gl.Disable(capability);
        }
    }

    private void Attribute(uint index, int count, VertexAttribPointerType type, int offset)
    {
        gl.EnableVertexAttribArray(index);
        gl.VertexAttribPointer(index, count, type, type != VertexAttribPointerType.Float, (uint)sizeof(Vertex), (void*)offset);
    }
}

using Darvix.Desktop.Window;
using Darvix.Engine.Core;
using Darvix.Engine.Drawing;
using Darvix.Engine.Maths;
using Silk.NET.OpenGL;

namespace Darvix.Desktop.Rendering;

/// <summary>Draws the current stage into the window, or into pixels for a picture file.</summary>
public sealed class Renderer(GL gl) : IDisposable
{
    private const uint Samples = 4;
    private const int SettlingFrames = 12;

    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "SwiftShader", "Software", "Basic Render"];

    private readonly BatchDrawer drawer = new(gl);
    private readonly KeptFrame kept = new();
    private readonly KeptWorld world = new();
    private SizedParts? parts;
    private float lastScale;
    private int framesAtThisSize;
    private (SizedParts? Parts, Letterbox Picture) shown;

    // Whose last frame the blurred picture and the layer over it hold.
    private SizedParts? cachedFor;
    private readonly KeptBlur keptBlur = new();
    private (int Batches, Rect Reach) layer;

    /// <summary>Multisampling. It costs a software renderer a third of its frame, so there it starts off.</summary>
    public bool SmoothsEdges { get; init; } = !SoftwareRenderers.Any(gl.GetStringS(StringName.Renderer).Contains);

    /// <summary>The number of triangles in the last frame.</summary>
    public int TriangleCount { get; private set; }

    /// <summary>Draws the stage, unless the window shows it already.</summary>
    /// <returns>Whether there is a new picture to present.</returns>
    public bool DrawToWindow(Letterbox picture)
    {
        var sized = parts is not null && IsResizing(picture) ? parts : PartsFor(picture, drafts: true);
        var list = Paint(sized);
        var repaintsBlur = keptBlur.Repaints(list) || (list.BlurredBatches is not null && cachedFor != sized);
        if (KeptBlur.ShowsAsBefore(list, repaintsBlur) && shown == (sized, picture))
        {
            // What is not drawn is still seen: its textures are kept.
            drawer.Textures.Keep(list.Batches);
            return false;
        }

        if (SmoothsEdges)
        {
            DrawOffWindow(sized, list, repaintsBlur);
            drawer.Begin(0, picture, Color.Black);
            drawer.Draw(sized.Whole);
        }
        else if (KeptFrame.Suits(list))
        {
            world.Forget();
            sized.FreeStill();
            kept.Draw(drawer, sized.Kept, sized.Ground, list, picture);
        }
        else if (world.Suits(list) && sized.Painter.PixelScale == picture.Scale)
        {
            kept.Forget();
            sized.FreeKept();
            world.Draw(drawer, sized.Still, list, picture);
        }
        else
        {
            kept.Forget();
            world.Forget();
            sized.FreeKept();
            sized.FreeStill();
            Draw(sized, list, 0, picture, repaintsBlur);
        }

        shown = (sized, picture);
        return true;
    }

    /// <summary>Has the next frame drawn in full, as when the window has lost its picture.</summary>
    public void Invalidate()
    {
        (shown, cachedFor) = (default, null);
        keptBlur.Forget();
        kept.Forget();
        world.Forget();
    }

    /// <summary>Draws loose triangles as one solid batch and nothing else: what the driver alone costs.</summary>
    public void DrawBare(ReadOnlySpan<Vertex> vertices, Letterbox picture)
    {
        drawer.Upload(vertices);
        drawer.Begin(0, picture, Color.Black);
        drawer.Draw([new DrawBatch(0, DrawPass.Solid, null, Rect.Everything, 0, vertices.Length)]);
    }

    /// <summary>Frees the render targets while the window's context lives; what the drawer holds goes with the context.</summary>
    public void Dispose()
    {
        parts?.Dispose();
        parts = null;
    }

    /// <summary>The stage at the size of its screen: rows of red, green, blue and alpha from the bottom.</summary>
    public byte[] Capture()
    {
        var sized = PartsFor(Letterbox.In(Screen.Width, Screen.Height), drafts: false);
        Invalidate();
        DrawOffWindow(sized, Paint(sized), repaintsBlur: true);
        var pixels = new byte[Screen.Width * Screen.Height * 4];
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, sized.Whole.Framebuffer);
        gl.ReadPixels(0, 0, Screen.Width, Screen.Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels.AsSpan());
        return pixels;
    }

    private DrawList Paint(SizedParts sized)
    {
        drawer.Textures.BeginFrame();
        var list = sized.Painter.Paint();
        TriangleCount = list.Vertices.Length / 3;
        return list;
    }

    private void DrawOffWindow(SizedParts sized, DrawList list, bool repaintsBlur)
    {
        var target = SmoothsEdges ? sized.Multisampled : sized.Whole;
        Draw(sized, list, target.Framebuffer, target.Area, repaintsBlur);
        if (SmoothsEdges)
        {
            target.CopyTo(sized.Whole);
        }
    }

    private void Draw(SizedParts sized, DrawList list, uint framebuffer, Letterbox area, bool repaintsBlur)
    {
        drawer.Upload(list.Vertices);
        if (list.BlurredBatches is not { } blurred)
        {
            drawer.Begin(framebuffer, area, list.Background);
            drawer.Draw(list.Batches);
            return;
        }

        // What will be blurred is drawn small in the first place, which makes a popup cheaper than the screen under it.
        var (small, scratch) = (sized.Small, sized.Scratch);
        var below = list.Batches[..blurred];
        var above = list.Batches[blurred..];
        if (repaintsBlur)
        {
            drawer.Begin(small.Framebuffer, small.Area, list.Background);
            drawer.Draw(below);
            Blur(small, scratch, Vector2.UnitX);
            Blur(scratch, small, Vector2.UnitY);
        }
        else
        {
            drawer.Textures.Keep(below);
        }

        drawer.Begin(framebuffer, area, list.Background);
        drawer.Draw(small);
        if (SmoothsEdges)
        {
            drawer.Draw(above);
            cachedFor = sized;
            return;
        }

        // Without a GPU, a still window over what moves is drawn once, and laid over the blur again in each frame.
        if (cachedFor != sized || list.UnchangedTail < above.Length || layer.Batches != above.Length)
        {
            drawer.Begin(sized.Layer.Framebuffer, sized.Layer.Area, list.Background, alpha: 0);
            drawer.Draw(above);
            drawer.Begin(framebuffer, area, list.Background, clears: false);

            // Only the part that the window covers is laid over, with a pixel's margin for its smoothed edges.
            layer = (above.Length, list.Reach(above).Inflated(1 / Math.Min(1, sized.Painter.PixelScale)));
        }
        else
        {
            drawer.Textures.Keep(above);
        }

        cachedFor = sized;
        drawer.Draw(sized.Layer, blended: true, part: layer.Reach);
    }

    private void Blur(RenderTarget from, RenderTarget to, Vector2 direction)
    {
        drawer.Begin(to.Framebuffer, to.Area, Color.Black);
        drawer.Draw(from, direction);
    }

    /// <summary>While the window's edge is being dragged, what was rasterised for the old size is stretched.</summary>
    private bool IsResizing(Letterbox picture)
    {
        framesAtThisSize = picture.Scale == lastScale ? Math.Min(framesAtThisSize + 1, SettlingFrames) : 0;
        lastScale = picture.Scale;
        return framesAtThisSize < SettlingFrames;
    }

    private SizedParts PartsFor(Letterbox picture, bool drafts)
    {
        if (parts is null || parts.Painter.PixelScale != picture.Scale)
        {
            parts?.Dispose();
            drawer.Textures.ForgetAtlas();
            parts = new SizedParts(gl, picture, drafts);
        }

        return parts;
    }

    /// <summary>All that depends on the size of the picture. A target is made when it is first needed.</summary>
    private sealed class SizedParts(GL gl, Letterbox picture, bool drafts) : IDisposable
    {
        private const int BlurReduction = 4;

        private readonly List<RenderTarget> made = [];
        private RenderTarget? kept;
        private RenderTarget? ground;
        private RenderTarget? still;

        public ScenePainter Painter { get; } = new(picture.Scale, drafts);

        public RenderTarget Whole => field ??= Make(1);

        public RenderTarget Multisampled => field ??= Make(1, Samples);

        public RenderTarget Small => field ??= Make(BlurReduction);

        public RenderTarget Scratch => field ??= Make(BlurReduction);

        public RenderTarget Layer => field ??= Make(1);

        public RenderTarget Kept => kept ??= Make(1, order: PixelFormat.Bgra, depth: null);

        public RenderTarget Ground => ground ??= Make(1, order: PixelFormat.Bgra, depth: null);

        /// <summary>Its depth has the window's form, so that it can be copied there.</summary>
        public RenderTarget Still => still ??= Make(1, order: PixelFormat.Bgra, depth: WindowDepth());

        public void Dispose() => made.ForEach(target => target.Dispose());

        /// <summary>
        /// Frees the targets of the kept frame, which frames in perspective do without: without a GPU, each of the window's size
        /// is some 4 MB of the process's own memory.
        /// </summary>
        public void FreeKept()
        {
            Free(ref kept);
            Free(ref ground);
        }

        /// <summary>Frees the target of a world's still part, which other frames do without.</summary>
        public void FreeStill() => Free(ref still);

        private void Free(ref RenderTarget? target)
        {
            if (target is not null && made.Remove(target))
            {
                target.Dispose();
            }

            target = null;
        }

        private InternalFormat WindowDepth()
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
            var (depth, kind) = ((FramebufferAttachment)GLEnum.Depth, FramebufferAttachmentParameterName.ComponentType);
            gl.GetFramebufferAttachmentParameter(FramebufferTarget.Framebuffer, depth, FramebufferAttachmentParameterName.DepthSize, out int bits);
            gl.GetFramebufferAttachmentParameter(FramebufferTarget.Framebuffer, depth, kind, out int type);
            return (bits, (GLEnum)type) switch
            {
                (32, GLEnum.Float) => InternalFormat.DepthComponent32f,
                (32, _) => InternalFormat.DepthComponent32,
                (16, _) => InternalFormat.DepthComponent16,
                _ => InternalFormat.DepthComponent24,
            };
        }

        private RenderTarget Make(
            int reduction, uint samples = 0, PixelFormat order = PixelFormat.Rgba, InternalFormat? depth = InternalFormat.DepthComponent24)
        {
            made.Add(new(gl, picture.Width / reduction, picture.Height / reduction, samples, filtered: reduction > 1, order, depth));
            return made[^1];
        }
    }
}

/*
 * Turns drags and wheel notches into one offset along an axis, held between two limits by a glide
 * and a spring. Grab, Wheel and ResetPosition first measure the active content below the object to
 * refresh those limits. A touch runs through Grab, Drag and Release: Drag moves the view at once
 * and gathers speed, which OnAnimate spends step by step after the release. Paint draws just the
 * thumb, from the limits last measured.
 */
using Darvix.Engine.Drawing;
using Darvix.Engine.Maths;
using Darvix.Engine.Objects;

namespace Darvix.Engine.Widgets;

/// <summary>
/// A clipping panel whose content follows a drag, glides on and takes the wheel. Scrolling moves the object one way and its
/// <see cref="Panel.ClipOffset"/> the other, so its frame stands still.
/// </summary>
public sealed class ScrollView : Panel
{
    private const float GlidePerStep = 0.94f;
    private const float SpringPerStep = 0.2f;
    private const float OverscrollGrip = 0.4f;
    private const float PixelsPerNotch = 110;
    private const float RestingSpeed = 0.1f;
    private const float ThumbWidth = 5;

    private static readonly Color ThumbColor = new(1, 1, 1, 0.25f);

    private float speed;
    private bool held;
    private bool moving;
    /// <summary>
    /// The limits of Scroll as of the last Measure; both are 0 before it, which also keeps the
    /// thumb hidden.
    /// </summary>
    private (float Start, float End) range;

    public ScrollView() => Clips = true;

    public bool Horizontal { get; set; }

    /// <summary>Starts at the bottom, for content that grows upward.</summary>
    public bool StartsAtEnd { get; set; }

    /// <summary>The room left before and after the content.</summary>
    public float Padding { get; set; }

    public bool ShowsThumb { get; set; } = true;

    /// <summary>How far the frame has moved over the content, rightward or downward.</summary>
    public float Scroll
    {
        get => Vector2.Dot(ClipOffset, Axis);
        set
        {
            var shift = Axis * (value - Scroll);
            ClipOffset += shift;
            Transform.LocalPosition -= new Vector3(shift, 0) * Transform.LocalScale;
        }
    }

    internal Vector2 Axis => Horizontal ? Vector2.UnitX : -Vector2.UnitY;

    private float FrameLength => Horizontal ? Width : Height;

    /// <summary>
    /// Signed distance past the nearer limit: with limits 0 and 200, a Scroll of 230 gives 30 and
    /// one of 100 gives 0.
    /// </summary>
    private float Overscroll => Scroll - Math.Clamp(Scroll, range.Start, range.End);

    public void ResetPosition()
    {
        Measure();
        (Scroll, speed, moving) = (StartsAtEnd ? range.End : range.Start, 0, false);
    }

    internal void Grab()
    {
        Measure();
        (held, speed) = (true, 0);
    }

    internal void Drag(Vector2 delta)
    {
        // The frame goes against the finger: dragging up by 10 scrolls by 10, or by 4 when already
        // past a limit.
        var step = -Vector2.Dot(delta, Axis) * (Overscroll == 0 ? 1 : OverscrollGrip);
        Scroll += step;
        speed = float.Lerp(speed, step, 0.5f);
    }

    /// <summary>
    /// Moving is set even at zero speed, so that OnAnimate can pull an overscrolled view back.
    /// </summary>
    internal void Release() => (held, moving) = (false, true);

    internal void Wheel(float notches)
    {
        Measure();
        // A glide covers speed / (1 - GlidePerStep) in all, so the notches add to where it would have ended.
        var goal = Scroll + (speed / (1 - GlidePerStep)) - (notches * PixelsPerNotch);
        // From rest at 0 with an upper limit of 500, a notch of -1 gives a goal of 110 and a speed
        // of 6.6.
        speed = (Math.Clamp(goal, range.Start, range.End) - Scroll) * (1 - GlidePerStep);
        moving = true;
    }

    internal override void Paint(WidgetPainter painter)
    {
        var travel = range.End - range.Start;
        if (ShowsThumb && travel > 0)
        {
            var share = FrameLength / (FrameLength + travel);
            var before = Math.Clamp((Scroll - range.Start) / travel, 0, 1) * (1 - share);
            var (frame, thick) = (Bounds, new Vector2(ThumbWidth) / Bounds.Size);
            painter.DrawBox(
                Horizontal
                    ? new(frame.At(new(before, 0)), frame.At(new(before + share, thick.Y)))
                    : new(frame.At(new(1 - thick.X, 1 - before - share)), frame.At(new(1, 1 - before))),
                ThumbColor);
        }
    }

    protected override void OnAttached() => Object.EnsureHitArea();

    protected override void OnSuspended() => (held, moving) = (false, false);

    protected override void OnAnimate()
    {
        if (held || !moving)
        {
            return;
        }

        Scroll += speed;
        speed *= Overscroll == 0 ? GlidePerStep : OverscrollGrip;
        // Past a limit, a fifth of the excess goes in each step, so 10 becomes 8.
        Scroll -= Overscroll * SpringPerStep;
        moving = Math.Abs(speed) + Math.Abs(Overscroll) > RestingSpeed;
    }

    private static Rect ContentOf(SceneObject parent, Matrix3x2 toView)
    {
        var content = Rect.Nothing;
        foreach (var child in parent.Children.Where(child => child.Active))
        {
            var matrix = WidgetTree.Flatten(Pose.Of(child.Transform).Matrix) * toView;
            if (child.Widget?.Bounds is { IsEmpty: false } bounds)
            {
                content = content.Union(bounds.Transformed(matrix));
            }

            // A clipping panel hides what exceeds it, so its own bounds are enough.
            if (child.Widget is not Panel { Clips: true })
            {
                content = content.Union(ContentOf(child, matrix));
            }
        }

        return content;
    }

    private void Measure()
    {
        var content = ContentOf(Object, Matrix3x2.Identity);
        // Taking the clip offset away gives the frame as it lies at Scroll 0, so the limits do not
        // depend on the current scroll.
        var frame = new Rect(Bounds.Min - ClipOffset, Bounds.Max - ClipOffset);
        content = content.IsEmpty ? frame : content.Inflated(Padding);
        var (start, end) = Horizontal
            ? (content.Min.X - frame.Min.X, content.Max.X - frame.Max.X)
            : (frame.Max.Y - content.Max.Y, frame.Min.Y - content.Min.Y);
        // Content shorter than the frame puts the end before the start, and both limits then fall
        // on the starting side: 0 and -50 become 0 and 0, or -50 and -50 with StartsAtEnd.
        range = StartsAtEnd ? (Math.Min(start, end), end) : (start, Math.Max(start, end));
    }
}

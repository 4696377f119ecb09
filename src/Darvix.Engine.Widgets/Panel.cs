using Darvix.Engine.Core;
using Darvix.Engine.Maths;

namespace Darvix.Engine.Widgets;

/// <summary>
/// The root of a tree of widgets, which take its layer and are drawn in the order of the tree. A panel inside another is drawn
/// in its place there, unless it has a depth or a lift of its own.
/// </summary>
[Indexed]
public class Panel : Widget
{
    private int? depth;

    /// <summary>Deeper panels are drawn later and are hit first.</summary>
    public int Depth { get => depth ?? ((Outer?.Depth ?? 0) + Lift); set => depth = value; }

    /// <summary>Without a depth of its own, how far the panel lies above the one around it.</summary>
    public int Lift { get; set; }

    /// <summary>Cuts all below it off at its bounds.</summary>
    public bool Clips { get; set; }

    /// <summary>Moves the bounds against the content.</summary>
    public Vector2 ClipOffset { get; set; }

    /// <summary>When off, touches on it are swallowed.</summary>
    public bool TakesInput { get; set; } = true;

    public override Rect Bounds => new(base.Bounds.Min + ClipOffset, base.Bounds.Max + ClipOffset);

    internal bool IsDrawnApart => depth is not null || Lift != 0 || Outer is null;

    private Panel? Outer => Object.Parent?.GetAbove<Panel>();
}

using Darvix.World;

namespace Vantrel;

/// <summary>A node of the <see cref="PathFinder"/>'s search: a tile, and the way by which it was reached.</summary>
public sealed class Path(Path? parent, Cell cell, int h, int g)
{
    /// <summary>Null at the start.</summary>
    public Path? Parent { get; } = parent;

    public Cell CurCell { get; } = cell;

    /// <summary>The parent's distance to the goal, plus one.</summary>
    public int H { get; } = h;

    /// <summary>This tile's distance to the goal.</summary>
    public int G { get; } = g;

    /// <summary>The node's rank; lower is better.</summary>
    public int F { get; set; } = h + g;
}

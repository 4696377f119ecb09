using Darvix;

namespace Vantrel;

/// <summary>
/// A greedy best-first search over the field. It gives up after a fixed number of nodes and then answers the way as far as it got.
/// A tile on which nobody can stand may end a path, but is never crossed.
/// </summary>
public sealed class PathFinder
{
    private const int MaxClosedNodes = 20;

    /// <summary>The six neighbours; among equally good ones, the earlier wins.</summary>
    private static readonly (int X, int Y, int Z)[] Directions = [(1, -1, 0), (1, 0, -1), (0, 1, -1), (-1, 1, 0), (-1, 0, 1), (0, -1, 1)];

    private readonly List<Path> openList = [];
    private readonly List<Path> closedList = [];
    private readonly List<Cell> neighbours = [];

    /// <summary>The way for nobody in particular: every unit blocks it, even one on <paramref name="from"/>.</summary>
    public List<Cell> GetPath(Field field, Cell from, Cell to) => Search(field, null, from, to, isForce: false);

    /// <summary>The way for a unit, which never blocks itself. It begins on the unit's own tile.</summary>
    public List<Cell> GetPath(Field field, Entity e, Cell from, Cell to)
    {
        var path = Search(field, e, from, to, isForce: false);
        if (path.Count > 0)
        {
            path[0] = e.CurrentCell ?? from;
        }

        return path;
    }

    /// <summary>The way through walls, holes and units alike.</summary>
    public List<Cell> GetPathForce(Field field, Entity e, Cell from, Cell to, bool isFilter) => Search(field, e, from, to, isForce: true);

    public bool IsReachAble(Field field, Cell from, Cell to, int range) =>
        GetPath(field, from, to).Count is > 0 and var length && length <= range;

    private List<Cell> Search(Field field, Entity? e, Cell from, Cell to, bool isForce)
    {
        openList.Clear();
        closedList.Clear();
        closedList.Add(new Path(Path.NoParent, from, 0, Field.GetDistance(from, to)));

        List<Cell> path = [];
        if (FindPathRecursively(field, e, 0, to, isForce) is not { } last)
        {
            Debug.Log("null == result");
            return path;
        }

        for (var node = last; node != Path.NoParent; node = closedList[node].Parent)
        {
            path.Add(closedList[node].CurCell);
        }

        path.Reverse();
        return path;
    }

    /// <summary>Expands a closed node and goes on from the best open one. Answers the node on which the path ends.</summary>
    private int? FindPathRecursively(Field field, Entity? e, int parent, Cell to, bool isForce)
    {
        var node = closedList[parent];
        if (node.CurCell == to)
        {
            return parent;
        }

        foreach (var neighbour in GetNeibhors(field, e, node.CurCell, isForce))
        {
            AddToOpenList(new Path(parent, neighbour, node.G + 1, Field.GetDistance(neighbour, to)));
        }

        if (openList.Count == 0)
        {
            return null;
        }

        closedList.Add(TakeBest());
        return closedList.Count > MaxClosedNodes ? parent : FindPathRecursively(field, e, closedList.Count - 1, to, isForce);
    }

    private Path TakeBest()
    {
        var best = 0;
        for (var i = 1; i < openList.Count; i++)
        {
            if (openList[i].F < openList[best].F)
            {
                best = i;
            }
        }

        var node = openList[best];
        openList.RemoveAt(best);
        return node;
    }

    private void AddToOpenList(Path p)
    {
        foreach (var closed in closedList)
        {
            if (closed.CurCell == p.CurCell)
            {
                return;
            }
        }

        for (var i = 0; i < openList.Count; i++)
        {
            if (openList[i].CurCell == p.CurCell && openList[i].F > p.F)
            {
                openList.RemoveAt(i);
                break;
            }
        }

        openList.Add(p);
    }

    private List<Cell> GetNeibhors(Field field, Entity? e, Cell current, bool isForce)
    {
        neighbours.Clear();
        if (!isForce && !current.IsPassable(e))
        {
            return neighbours;
        }

        var at = current.cellPosition;
        foreach (var (x, y, z) in Directions)
        {
            if (field.GetCell(out var neighbour, (int)at.X + x, (int)at.Y + y, (int)at.Z + z))
            {
                neighbours.Add(neighbour);
            }
        }

        return neighbours;
    }

    /// <summary>A node of the search; a value, so that searching makes no garbage.</summary>
    /// <param name="Parent">The place in the closed list of the node that led here.</param>
    /// <param name="CurCell">The node's tile.</param>
    /// <param name="H">The parent's distance to the goal, plus one.</param>
    /// <param name="G">This tile's distance to the goal.</param>
    private readonly record struct Path(int Parent, Cell CurCell, int H, int G)
    {
        public const int NoParent = -1;

        public int F => H + G;
    }
}

using System.Diagnostics.CodeAnalysis;
using Darvix.Pieces;
using Darvix.World;

namespace Vantrel;

/// <summary>
/// A greedy best-first search over the field. It gives up after a fixed number of nodes and then answers the way as far as it got.
/// A tile on which nobody can stand may end a path, but is never crossed.
/// </summary>
public sealed class PathFinder
{
    private const int MaxClosedNodes = 20;

    private static readonly (int X, int Y, int Z)[] Directions = InitializeDirections();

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
    [SuppressMessage("Style", "IDE0060:Remove unused parameter", Justification = "It takes what the ordinary search takes; a search that ignores passability has nothing to filter.")]
    public List<Cell> GetPathForce(Field field, Entity e, Cell from, Cell to, bool isFilter) => Search(field, e, from, to, isForce: true);

    public bool IsReachAble(Field field, Cell from, Cell to, int range) =>
        GetPath(field, from, to).Count is > 0 and var length && length <= range;

    /// <summary>The six neighbours; among equally good ones, the earlier wins.</summary>
    private static (int, int, int)[] InitializeDirections() => [(1, -1, 0), (1, 0, -1), (0, 1, -1), (-1, 1, 0), (-1, 0, 1), (0, -1, 1)];

    private List<Cell> Search(Field field, Entity? e, Cell from, Cell to, bool isForce)
    {
        openList.Clear();
        closedList.Clear();
        var start = new Path(null, from, 0, Field.GetDistance(from, to));
        closedList.Add(start);

        List<Cell> path = [];
        if (FindPathRecursively(field, e, start, to, isForce) is not { } last)
        {
            Debug.Log("null == result");
            return path;
        }

        for (var node = last; node is not null; node = node.Parent)
        {
            path.Add(node.CurCell);
        }

        path.Reverse();
        return path;
    }

    /// <summary>Expands a closed node and goes on from the best open one. Answers the node on which the path ends.</summary>
    private Path? FindPathRecursively(Field field, Entity? e, Path parent, Cell to, bool isForce)
    {
        if (parent.CurCell == to)
        {
            return parent;
        }

        foreach (var neighbour in GetNeibhors(field, e, parent.CurCell, isForce))
        {
            AddToOpenList(new Path(parent, neighbour, parent.G + 1, Field.GetDistance(neighbour, to)));
        }

        if (openList.Count == 0)
        {
            return null;
        }

        var best = TakeBest();
        closedList.Add(best);
        return closedList.Count > MaxClosedNodes ? parent : FindPathRecursively(field, e, best, to, isForce);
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
}

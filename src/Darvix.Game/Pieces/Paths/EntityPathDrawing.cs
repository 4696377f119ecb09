using System.Diagnostics.CodeAnalysis;
using Darvix.World;

namespace Darvix.Pieces;

/// <summary>The path that the player has given one of their units, and how far the unit has walked along it.</summary>
public sealed partial class EntityPathDrawing : EntityComponent, IDieListener
{
    /// <summary>A path of this many cells is not extended.</summary>
    public const int maxLineCount = 15;

    // Ranks a blocked cell behind every passable one.
    private const int BlockedRank = 100;

    private readonly List<Cell> lineHexagonPoints = [];

    public EntityHUD? compHUD { get; set; }

    /// <summary>The position in the path of the cell that the unit is walking to.</summary>
    public int CurrentPathIndex { get; set; }

    /// <summary>True between <see cref="BeginPath"/> and <see cref="EndPath"/>.</summary>
    public bool IsPathSetting { get; set; }

    public Cell? Destination => GetLastPoint();

    public int GetPointsCount() => lineHexagonPoints.Count;

    public Cell? GetPoint(int index) => index >= 0 && index < lineHexagonPoints.Count ? lineHexagonPoints[index] : null;

    public IReadOnlyList<Cell> GetPoints() => lineHexagonPoints;

    public Cell? GetLastPoint() => GetPoint(lineHexagonPoints.Count - 1);

    public bool IsEmpty() => lineHexagonPoints.Count == 0;

    public bool IsArrived() => CurrentPathIndex >= lineHexagonPoints.Count;

    /// <summary>Only valid until the unit has arrived.</summary>
    public Cell GetCellCurrentPath() => lineHexagonPoints[CurrentPathIndex];

    public void Next()
    {
        if (CurrentPathIndex < maxLineDrawCount)
        {
            ShowDrawPoint(GetCurrentDrawPoint(), false);
        }

        CurrentPathIndex++;
    }

    /// <summary>Begins a drawing. A path always starts on the unit's own cell, whichever cell is given.</summary>
    [SuppressMessage("Style", "IDE0060:Remove unused parameter", Justification = "A path always starts on the unit's own cell, whichever cell the drag began on.")]
    public void BeginPath(Cell? cell)
    {
        if (!IsPathSetting)
        {
            Clear();
            IsPathSetting = true;
        }
    }

    public bool AddPath(Cell cell) => IsPathSetting && Add(cell);

    public void EndPath()
    {
        if (!IsPathSetting)
        {
            return;
        }

        IsPathSetting = false;
        if (Destination is { } destination && destination != entity.CurrentCell)
        {
            FlagShow(true, destination.Transform.Position);
            compHUD?.ShowHUDFlag(true, false);
        }
        else
        {
            Clear();
        }
    }

    public void Begin(Cell? start)
    {
        Clear();
        lineHexagonPoints.Add(start ?? entity.Tile);
    }

    /// <summary>Extends the path as far toward a cell as the unit can get; false when the path is full or already ends there.</summary>
    public bool Add(Cell newCell)
    {
        if (IsEmpty())
        {
            Begin(null);
        }

        var last = lineHexagonPoints[^1];
        if (lineHexagonPoints.Count >= maxLineCount || newCell == last)
        {
            return false;
        }

        foreach (var cell in FindSteps(last, newCell))
        {
            AddLine();
            lineHexagonPoints.Add(cell);
        }

        if (Destination != last)
        {
            AddLine();
        }

        return true;
    }

    public void End()
    {
    }

    public void Clear()
    {
        CurrentPathIndex = 0;
        lineHexagonPoints.Clear();
        FlagShow(false, Vector3.Zero);
        compHUD?.ShowHUDFlag(false, true);
        foreach (var marker in markers)
        {
            ShowDrawPoint(marker, false);
        }
    }

    private List<Cell> FindSteps(Cell from, Cell wanted)
    {
        var goal = wanted.IsPassable(entity) ? wanted : NearestPassable(from, wanted);
        if (goal is null || goal == from)
        {
            return [];
        }

        var steps = World.field.GetPath(entity, from, goal).Skip(1).ToList();

        // A search that gives up may stop on a blocked cell.
        if (steps.Count >= 2 && !steps[^1].IsPassable(entity))
        {
            steps.RemoveAt(steps.Count - 1);
        }

        return steps;
    }

    private Cell? NearestPassable(Cell from, Cell blocked) => World.field.GetPathForce(entity, from, blocked) is { Count: >= 2 } line
        ? line.MinBy(cell => cell.IsPassable(entity) ? Field.GetDistance(cell, blocked) : BlockedRank)
        : null;
}

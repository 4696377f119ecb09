/*
 * Builds the grid once and answers questions about it: which tile lies at a coordinate or a point,
 * which way leads across, and where a unit may land. Initialize measures the tile template first,
 * because placing the tiles needs their width and height. Each tile is kept twice, in an array for
 * lookup by coordinates and in a list for walking over them all. Path questions go to one shared
 * PathFinder, while the lists of landing and bouncing tiles are filled as the map's ground
 * appears.
 */
using System.Diagnostics.CodeAnalysis;
using Darvix.Engine.Core;
using Darvix.Engine.Maths;
using Darvix.Engine.Models;
using Darvix.Engine.Objects;
using Darvix.Engine.Templates;
using Darvix.Foundation;
using Darvix.Pieces;
using Vantrel;

namespace Darvix.World;

/// <summary>The hexagonal grid: its tiles, the ways across them, and the ground that the loaded map puts on them.</summary>
public sealed partial class Field : Component
{
    public const int Radius = 10;

    private const float ProbeStep = 0.5f;

    private static readonly SimpleAudioClip clipCellBounce = new("SFX/sfx_terrainVibration");

    private readonly PathFinder pathFinder = new();
    private readonly List<Cell> tiles = [];
    private readonly List<Cell> repositionableCell = [];
    private readonly List<Cell> bounceCell = [];
    /// <summary>
    /// Indexed by each coordinate plus its radius, so that -10 becomes 0. Slots whose coordinates
    /// do not sum to 0 stay null.
    /// </summary>
    private Cell?[,,] cells = new Cell?[0, 0, 0];

    /// <summary>The grid's radius along each cube axis.</summary>
    public Vector3 size { get; set; }

    /// <summary>Every tile, ordered by x, then y.</summary>
    public IReadOnlyList<Cell> Tiles => tiles;

    private static Template templateCell => WorldRoots.RequireTemplate("defaultCell");

    public void Initialize()
    {
        size = new Vector3(Radius);
        InitializeCell();
        CreateGrid(size);
    }

    /// <summary>Takes the size of a tile from its template.</summary>
    public void InitializeCell()
    {
        var sample = templateCell.Instantiate();
        // The guide's model gives the measure, so the template must have an objGuide child.
        var extent = sample.Child<Model>("objGuide").Extent;
        (Cell.WIDTH, Cell.HEIGHT) = (extent.X, extent.Z);
        sample.Destroy();
    }

    /// <summary>
    /// GetCell takes its offsets from the size property and not from this parameter, so the two
    /// must agree. The tile list is only appended to, so this is to run once.
    /// </summary>
    public void CreateGrid(Vector3 size)
    {
        var (maxX, maxY, maxZ) = ((int)size.X, (int)size.Y, (int)size.Z);
        cells = new Cell?[(2 * maxX) + 1, (2 * maxY) + 1, (2 * maxZ) + 1];
        for (var x = -maxX; x <= maxX; x++)
        {
            for (var y = -maxY; y <= maxY; y++)
            {
                // The third coordinate follows from the other two. With radius 10, x = 10 and y =
                // 10 would need z = -20, so no tile is made there; 331 tiles remain.
                var z = -x - y;
                if (Math.Abs(z) <= maxZ)
                {
                    cells[x + maxX, y + maxY, z + maxZ] = CreateTile(x, y, z);
                }
            }
        }
    }

    public void HideFieldGrid() => ShowGuides(false);

    public void ShowFieldGrid() => ShowGuides(true);

    public bool GetCell([NotNullWhen(true)] out Cell? cell, int x, int y, int z)
    {
        var (maxX, maxY, maxZ) = ((int)size.X, (int)size.Y, (int)size.Z);
        // The bounds are checked before the array is read; a position inside them may still have
        // no tile, and then the answer is false.
        var inside = x >= -maxX && x <= maxX && y >= -maxY && y <= maxY && z >= -maxZ && z <= maxZ;
        cell = inside ? cells[x + maxX, y + maxY, z + maxZ] : null;
        return cell is not null;
    }

    /// <summary>The tile under a point of the world, if the field reaches that far.</summary>
    public Cell? CellAt(Vector3 position)
    {
        var hex = WorldPositionToCellPosition(position);
        return GetCell(out var cell, (int)hex.X, (int)hex.Y, (int)hex.Z) ? cell : null;
    }

    public List<Cell> GetPath(Entity e, Cell from, Cell to) => pathFinder.GetPath(this, e, from, to);

    public List<Cell> GetPath(Cell from, Cell to) => pathFinder.GetPath(this, from, to);

    public List<Cell> GetPathForce(Entity e, Cell from, Cell to) => pathFinder.GetPathForce(this, e, from, to, isFilter: true);

    /// <summary>
    /// The range counts the tiles on the path, the first included, so a neighbour needs a range of
    /// 2.
    /// </summary>
    public bool IsReachAble(Cell from, Cell to, int range) => pathFinder.IsReachAble(this, from, to, range);

    /// <summary>Draws one of the tiles on which the fallen may land.</summary>
    public bool GetRepositionableCell([NotNullWhen(true)] out Cell? cell)
    {
        cell = repositionableCell.Count > 0 ? Dice.Pick(repositionableCell) : null;
        return cell is not null;
    }

    /// <summary>The free tile nearest to <paramref name="to"/> on the line back toward <paramref name="from"/>.</summary>
    public bool GetOptimumPassableCell([NotNullWhen(true)] out Cell? result, Cell from, Cell to)
    {
        // The goal itself is tried first. With null for the unit, any unit on a tile rules it out.
        result = to.IsPassable(null) ? to : FirstPassableBehind(to, from);
        return result is not null;
    }

    /// <summary>Shakes every wall and hole.</summary>
    public void OnBounce(bool isSound)
    {
        if (isSound)
        {
            clipCellBounce.Play();
        }

        foreach (var cell in bounceCell)
        {
            // Each tile is told to stay silent, as the clip has already been played once for all
            // of them.
            cell.OnBounce(isSound: false);
        }
    }

    private Cell? FirstPassableBehind(Cell to, Cell from)
    {
        var end = to.Transform.LocalPosition;
        var line = end - from.Transform.LocalPosition;
        var length = (int)MathF.Round(line.Length());
        for (var i = 0; length >= 2 && i < 2 * length; i++)
        {
            if (CellAt(end - (line.Normalized() * ProbeStep * i)) is { } cell && cell.IsPassable(null))
            {
                return cell;
            }
        }

        return null;
    }

    private Cell CreateTile(int x, int y, int z)
    {
        // The tile becomes a child of the field, and its position needs the measured width and
        // height.
        var tile = templateCell.Instantiate(Object);
        tile.Name = FormattableString.Invariant($"cell[{x}, {y}, {z}]");
        tile.Transform.Position = CellPositionToWorldPosition(x, y, z);
        var cell = tile.Add<Cell>();
        cell.Initialize(new Vector3(x, y, z));
        tiles.Add(cell);
        return cell;
    }

    private void ShowGuides(bool shown)
    {
        foreach (var cell in tiles)
        {
            cell.objCellGuide?.Active = shown;
        }
    }
}

using System.Diagnostics.CodeAnalysis;
using Darvix.Engine.Maths;
using Darvix.Pieces;

namespace Darvix.World;

// The tiles that a boss punches away.
public sealed partial class Field
{
    // Far enough from a tile's centre to be inside its neighbour.
    private const float PunchReach = 0.6f;

    public List<Cell> MakePunchingCell(Entity e, int type) => type switch
    {
        2 => MakePunchingCell_B(e),
        3 => MakePunchingCell_C(e),
        _ => MakePunchingCell_A(e),
    };

    /// <summary>The tile ahead of the boss and the two behind its shoulders.</summary>
    public List<Cell> MakePunchingCell_A(Entity e) => Around(e, everyDegrees: 120);

    /// <summary>All six tiles around the boss.</summary>
    public List<Cell> MakePunchingCell_B(Entity e) => Around(e, everyDegrees: 60);

    /// <summary>The tile under each of the player's units that is alive and on its feet.</summary>
    [SuppressMessage("Style", "IDE0060:Remove unused parameter", Justification = "The three patterns take the boss alike; this one looks at the player's units alone.")]
    public List<Cell> MakePunchingCell_C(Entity e) =>
    [
        .. Registry.getListUnits
            .Where(unit => unit.IsMine() && unit.comMove is not { IsDrop: true } && !unit.IsDead())
            .Select(unit => unit.CurrentCell)
            .OfType<Cell>(),
    ];

    public void PunchingCells(IEnumerable<Cell> punched)
    {
        foreach (var cell in punched)
        {
            cell.OnPunching();
        }
    }

    private List<Cell> Around(Entity boss, int everyDegrees)
    {
        List<Cell> ring = [];
        var centre = (boss.CurrentCell?.Transform ?? boss.Transform).Position;
        for (var degrees = 0; degrees < 360; degrees += everyDegrees)
        {
            var direction = boss.GetDirection().Rotated(Rotations.About(Vector3.UnitY, degrees));
            if (CellAt(centre + (direction * PunchReach)) is { } cell)
            {
                ring.Add(cell);
            }
        }

        return ring;
    }
}

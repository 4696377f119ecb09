using Darvix.Engine.Maths;
using Darvix.Engine.Objects;
using Darvix.Pieces;
using Darvix.World;
using Vantrel.Application;

namespace Darvix.Dev.Bots;

/// <summary>What a player can tell by looking at the battle.</summary>
internal static class Battlefield
{
    /// <summary>The directions to a tile's six neighbours.</summary>
    public static Vector3[] Sides { get; } = [.. Enumerable.Range(0, 6).Select(side => Entity.front.Rotated(Field.getRotCell(side)))];

    public static bool IsRunning => Instance.worldManager.OrNull()?.director is { Started: true, IsTriggerd: false };

    public static IEnumerable<Entity> Squad => Standing.Where(unit => unit.IsMine());

    /// <summary>The enemies, and the neutral units too: a wave waits for those as well.</summary>
    public static IEnumerable<Entity> Foes => Standing.Where(unit => !unit.IsMine());

    public static IEnumerable<Cell> Mats =>
        Registry.getListActionProps.Where(prop => prop.comCountMat is { Count: > 0 }).Select(mat => mat.Tile);

    /// <summary>The tiles that a boss is about to punch away.</summary>
    public static HashSet<Cell> MarkedTiles => [.. Foes.SelectMany(foe => foe.comAI?.ThreatenedCells ?? [])];

    private static Entities Registry => Instance.worldManager.entities;

    private static IEnumerable<Entity> Standing => Registry.getListUnits.Where(unit => !unit.IsDead() && unit.comMove is { IsDrop: false });

    public static EntityAI.State StateOf(Entity unit) => unit.comAI?.GetAICurrentState ?? EntityAI.State.Sleep;

    public static float HealthOf(Entity unit) => unit.comLife?.HP ?? 0;

    public static bool Reaches(Entity unit, Cell from, Cell to) =>
        Field.GetDistance(from, to) <= Math.Min(unit.description.sight, unit.description.attackRangeMax);

    /// <summary>Whether the unit is gathering a special attack for that victim.</summary>
    public static bool IsCharging(Entity unit, Entity victim) =>
        unit.comAI is { GetAICurrentState: EntityAI.State.SpecialAttack, isSpecialAttacked: false } brain
        && brain.GetTargetEntity() == victim;

    /// <summary>The tile into which a special attack from one tile pushes whoever stands on another.</summary>
    public static Cell? Behind(Cell onto, Cell from) => Beside(onto, (onto.Transform.Position - from.Transform.Position).Normalized());

    /// <summary>The shortest walk to every tile that the unit can reach without crossing one that it should avoid.</summary>
    public static Dictionary<Cell, Cell[]> Routes(Entity unit, HashSet<Cell> avoided)
    {
        var routes = new Dictionary<Cell, Cell[]> { [unit.Tile] = [] };
        var frontier = new Queue<Cell>([unit.Tile]);
        while (frontier.TryDequeue(out var cell))
        {
            foreach (var next in Sides.Select(side => Beside(cell, side)).OfType<Cell>())
            {
                if (next.IsPassable(unit) && !avoided.Contains(next) && routes.TryAdd(next, [.. routes[cell], next]))
                {
                    frontier.Enqueue(next);
                }
            }
        }

        return routes;
    }

    private static Cell? Beside(Cell cell, Vector3 direction)
    {
        EntityMove.GetKnockbackCell(cell.Transform.Position, direction, out var neighbour);
        return neighbour;
    }
}

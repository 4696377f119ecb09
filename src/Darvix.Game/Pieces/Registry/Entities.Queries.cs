using System.Diagnostics.CodeAnalysis;
using Darvix.Engine.Objects;
using Darvix.World;

namespace Darvix.Pieces;

// Who stands where, and which of the player's units answers a tap.
public sealed partial class Entities
{
    /// <summary>A side as the asking unit sees it.</summary>
    public enum Side
    {
        All,
        Ally,
        Enemy,
    }

    public static bool IsSide(Entity target, Entity from, Side s) => s switch
    {
        Side.Ally => target.IsAlly(from),
        Side.Enemy => target.IsEnemy(from),
        _ => true,
    };

    public Entity? FindEntity(int uid) => uidManager.Find(uid);

    /// <summary>Dead units count until they are removed.</summary>
    public bool TryGetEntityUnitOnCell([NotNullWhen(true)] out Entity? entity, Cell? cell, Entity? excludeEntity = null) =>
        (entity = FirstOn(cell, getListUnits, excludeEntity)) is not null;

    public bool TryGetEntityShotOnCell([NotNullWhen(true)] out Entity? entity, Cell? cell) =>
        (entity = FirstOn(cell, getListShots, null)) is not null;

    /// <summary>The units within <paramref name="radius"/> hexes of the tile at the given cube coordinates.</summary>
    public List<Entity> GetUnits(Vector3 cellPosition, float radius, Entity from, Side s, bool attackableCheck) =>
        Instance.worldManager.field.GetCell(out var centre, (int)cellPosition.X, (int)cellPosition.Y, (int)cellPosition.Z)
            ? getListUnits.FindAll(unit =>
                IsSide(unit, from, s) && (!attackableCheck || unit.IsAttackable(from)) && Field.GetDistance(centre, unit.Tile) <= radius)
            : [];

    /// <summary>The own unit that answers a tap on an enemy: the nearest, preferring those without an attack order.</summary>
    public Entity? GetAttackVolunteerEntity(Entity? target)
    {
        var candidates = Volunteers()
            .Where(unit => !IsDazed(unit) && unit.comAI?.GetAICurrentState != EntityAI.State.SpecialAttack)
            .OrderBy(unit => target is null ? 0 : unit.GetHexagonDistance(target))
            .ToList();
        return candidates.Find(unit => unit.comAI?.forceTarget.Exists() != true) ?? candidates.FirstOrDefault();
    }

    /// <summary>The own unit that answers a tap on a cell: one already bound for it, else the best that has no path yet.</summary>
    public Entity? GetMoveVolunteerEntity(Cell cell)
    {
        if (Volunteers().FirstOrDefault(unit => unit.comPathDrawing?.Destination == cell) is { } underWay)
        {
            return underWay;
        }

        var candidates = Volunteers()
            .OrderByDescending(IsDazed)
            .ThenBy(unit => Vector3.Distance(unit.Tile.Transform.Position, cell.Transform.Position))
            .ToList();
        return candidates.Find(unit => unit.comPathDrawing?.Destination is null) ?? candidates.FirstOrDefault();
    }

    private static Entity? FirstOn(Cell? cell, List<Entity> entities, Entity? excluded)
    {
        if (cell is null)
        {
            return null;
        }

        foreach (var entity in entities)
        {
            if (entity.CurrentCell == cell && entity != excluded)
            {
                return entity;
            }
        }

        return null;
    }

    private static bool IsDazed(Entity unit) => unit.comAI?.GetAICurrentState is EntityAI.State.Sleep or EntityAI.State.Stun;

    private IEnumerable<Entity> Volunteers() => getListUnits.Where(unit =>
        unit.IsMine() && !unit.IsDead() && unit.comAI?.GetAICurrentState is not (EntityAI.State.Drop or EntityAI.State.Reposition));
}

/*
 * Moves a unit that is pushed, for instance by a neighbour's death. `Knockback` halts the brain
 * where its state allows, looks for the cell in the push direction and hands it to `SetPlop`; if
 * the way is blocked, `Crash` first deals damage and `FindRebound` picks another side.
 */
using Darvix.Engine.Maths;
using Darvix.Engine.Objects;
using Darvix.World;
using static Darvix.World.Director.Stats;

namespace Darvix.Pieces;

// Being pushed: one cell on, or into a wall and off to the side.
public sealed partial class EntityMove
{
    private const float ProbeLength = 0.6f;
    private const int HexSides = 6;

    private static readonly Color PushFlash = new(2, 2, 2, 2);

    /// <summary>Whether a push ends on floor or on a hole. If not, <paramref name="cell"/> is the wall, or null off the field.</summary>
    public static bool GetKnockbackCell(Vector3 from, Vector3 dir, out Cell? cell)
    {
        cell = World.field.CellAt(from + (dir * ProbeLength));
        return cell is not null && cell.IsKnockbackable();
    }

    public void Knockback(Vector3 dir)
    {
        if (IsDrop)
        {
            return;
        }

        var origin = Transform.Position;
        compPathDrawing?.Clear();
        // These three states survive a push: a sleeper is not woken, and a special or punching
        // attack is not broken off.
        if (compAI.GetAICurrentState is not (EntityAI.State.Sleep or EntityAI.State.SpecialAttack or EntityAI.State.PunchingAttack))
        {
            compAI.SetForceIdle();
        }

        if (!GetKnockbackCell(entity.Tile.Transform.LocalPosition, dir, out var cell))
        {
            Crash(cell);
            cell = FindRebound(origin, dir);
        }

        entity.Twinkle(PushFlash);
        SetPlop(cell);
    }

    private static Cell? FindRebound(Vector3 origin, Vector3 blocked)
    {
        for (var side = 0; side < HexSides; side++)
        {
            var direction = Entity.front.Rotated(Field.getRotCell(side)).Normalized();
            // Sides are tried in a fixed order and the first open one wins; the blocked direction
            // is left out. If none is open, the result is null.
            if (Vector3.Distance(direction, blocked) > NoDistance && GetKnockbackCell(origin, direction, out var cell))
            {
                return cell;
            }
        }

        return null;
    }

    private void Crash(Cell? wall)
    {
        // Stays 0 when the push leads off the field, where there is no wall to set it.
        var damage = 0f;
        wall?.OnTwinkle(out damage, entity);
        compLife.GainDmgOrHeal(-LoweredBy(Director.Buff.Type.CrashDamage, damage), entity, EntityLife.DamageType.external, wall);
        if (description.IsTrauma(UnitClass.Summoner))
        {
            Entities.AllDieSupporterByTrauma_A();
        }

        Count(STATS_INGAME.CRASH_MINE, STATS_INGAME.CRASH_ENEMY);
    }
}

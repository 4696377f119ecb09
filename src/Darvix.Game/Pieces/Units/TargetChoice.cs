using Darvix.Engine.Objects;
using Darvix.Foundation;
using Darvix.World;
using static Darvix.Pieces.EntityAI;

namespace Darvix.Pieces;

/// <summary>Which enemy a unit has in mind: sensed about once a second, by its preference among those in sight.</summary>
public sealed class TargetChoice
{
    // The spread makes every other unit sense half a second slower, so that a crowd does not move in step.
    private readonly TimeCounter timeCounterSensing = new(1, 2);

    public Tactics tactics { get; set; }

    /// <summary>The enemy that the last sensing found.</summary>
    public Entity? currentNearestTarget { get => field.OrNull(); private set; }

    private static Entities Registry => WorldManager.Current.entities;

    /// <summary>The enemies between two hex distances. A maximum of 0 sees nobody, a negative one everybody.</summary>
    public static List<Entity> Enemies(Entity entity, float maxDistance, float minDistance, bool includeUnit) =>
        [.. Registry.getListUnits.Where(unit => includeUnit && Sees(entity, unit, maxDistance, minDistance))];

    /// <summary>
    /// The preferred enemy in range: tactics decide between two in sight, and otherwise the nearer wins. A neutral unit of
    /// the other side looks for nobody.
    /// </summary>
    public static Entity? Nearest(Entity entity, float maxDistance, float minDistance, bool includeUnit, Tactics tactics)
    {
        if (!entity.IsMine() && entity.bNeutral)
        {
            return null;
        }

        Entity? best = null;
        var units = Registry.getListUnits;
        for (var i = 0; includeUnit && i < units.Count; i++)
        {
            var unit = units[i];
            if (Sees(entity, unit, maxDistance, minDistance) && (best is null || Compare(entity, tactics, unit, best) < 0))
            {
                best = unit;
            }
        }

        return best;
    }

    /// <summary>Negative when <paramref name="e0"/> is preferred.</summary>
    public static int Prefer(Entity entity, Tactics tactics, Entity e0, Entity e1) => tactics switch
    {
        Tactics.WeakFirst => HealthOf(e0).CompareTo(HealthOf(e1)),
        Tactics.StrongFirst => HealthOf(e1).CompareTo(HealthOf(e0)),
        Tactics.DamageFirst => e1.GetDescription().attackDamage.CompareTo(e0.GetDescription().attackDamage),
        Tactics.AttackRangeFirst => DistanceBetween(entity, e1).CompareTo(DistanceBetween(entity, e0)),
        _ => 0,
    };

    /// <summary>Senses again when the timer says so.</summary>
    public void SenseWhenDue(Entity unit)
    {
        if (timeCounterSensing.IsElapsed())
        {
            Sense(unit, Tactics.None);
        }
    }

    /// <summary>A falling unit sees nobody.</summary>
    public void Sense(Entity unit, Tactics t) =>
        currentNearestTarget = UnitComponent.IsFalling(unit)
            ? null
            : Nearest(unit, (float)unit.GetDescription().sight, 0, true, t == Tactics.None ? tactics : t);

    private static bool Sees(Entity entity, Entity unit, float maxDistance, float minDistance)
    {
        if (maxDistance == 0 || !unit.IsAttackable(entity) || UnitComponent.IsFalling(unit))
        {
            return false;
        }

        var distance = entity.GetHexagonDistance(unit);
        return (maxDistance < 0 || distance <= maxDistance) && distance >= minDistance;
    }

    private static int Compare(Entity entity, Tactics tactics, Entity a, Entity b)
    {
        var (toA, toB) = (entity.GetHexagonDistance(a), entity.GetHexagonDistance(b));
        var preference = Math.Max(toA, toB) <= entity.GetDescription().sight ? Prefer(entity, tactics, a, b) : 0;
        return preference != 0 ? preference : toA.CompareTo(toB);
    }

    private static float HealthOf(Entity unit) => unit.comLife?.HP ?? 0;

    private static float DistanceBetween(Entity a, Entity b) => Vector3.Distance(a.Transform.Position, b.Transform.Position);
}

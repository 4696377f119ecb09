/*
 * Picks the enemy that a unit turns to. UpdateSensing stores the result of FindNearestTarget in
 * currentNearestTarget; that search walks the registry's units, drops those that Sees rejects and
 * keeps the best by Compare. Compare asks the tactic first and falls back on hex distance, so the
 * nearest enemy wins whenever the tactic has no opinion.
 */
namespace Darvix;

// Choosing an enemy.
public sealed partial class EntityAI
{
    // The spread makes every other unit sense half a second slower, so that a crowd does not move in step.
    private readonly TimeCounter timeCounterSensing = new(1, 2);
    private Tactics tactics;

    /// <summary>A preference among the enemies in sight.</summary>
    public enum Tactics
    {
        /// <summary>
        /// TacticsCompare has no case for Default, SameFirst, HeroFirst or ComparedFirst, so they
        /// end in the nearest enemy.
        /// </summary>
        Default,
        WeakFirst,
        StrongFirst,
        DamageFirst,
        SameFirst,
        HeroFirst,
        ComparedFirst,
        AttackRangeFirst,

        /// <summary>For <see cref="UpdateSensing"/>: the unit's own preference.</summary>
        None,
    }

    private Entity? currentNearestTarget { get => field.OrNull(); set; }

    /// <summary>The enemies between two hex distances. A maximum of 0 sees nobody, a negative one everybody.</summary>
    public static List<Entity> GetEnemies(Entity entity, float maxDistance, float minDistance, bool includeUnit) =>
        [.. Registry.getListUnits.Where(unit => includeUnit && Sees(entity, unit, maxDistance, minDistance))];

    /// <summary>
    /// The two sides differ in one point: a neutral entity that is not the player's finds no
    /// target.
    /// </summary>
    public static Entity? FindNearestTarget(Entity entity, float maxDistance, float minDistance, bool includeUnit, Tactics tactics) =>
        entity.IsMine()
            ? FindNearestTargetAsAttacker(entity, maxDistance, minDistance, includeUnit, tactics)
            : FindNearestTargetAsDefender(entity, maxDistance, minDistance, includeUnit, tactics);

    /// <summary>Negative when <paramref name="e0"/> is preferred.</summary>
    public static int TacticsCompare(Entity entity, Tactics tactics, Entity e0, Entity e1) => tactics switch
    {
        Tactics.WeakFirst => HealthOf(e0).CompareTo(HealthOf(e1)),
        Tactics.StrongFirst => HealthOf(e1).CompareTo(HealthOf(e0)),
        Tactics.DamageFirst => e1.GetDescription().attackDamage.CompareTo(e0.GetDescription().attackDamage),
        Tactics.AttackRangeFirst => DistanceBetween(entity, e1).CompareTo(DistanceBetween(entity, e0)),
        _ => 0,
    };

    public Tactics GetTactics() => tactics;

    public void SetTactics(Tactics preference) => tactics = preference;

    /// <summary>
    /// A unit that is dropping loses its target. Otherwise its sight is the maximum distance, so a
    /// sight of 0 finds nobody.
    /// </summary>
    public void UpdateSensing(Tactics t) =>
        currentNearestTarget = compMove.IsDrop
            ? null
            : FindNearestTarget(entity, (float)description.sight, 0, true, t == Tactics.None ? tactics : t);

    private static Entity? FindNearestTargetAsDefender(
        Entity entity, float maxDistance, float minDistance, bool includeUnit, Tactics tactics) =>
        entity.bNeutral ? null : FindNearestTargetAsAttacker(entity, maxDistance, minDistance, includeUnit, tactics);

    private static Entity? FindNearestTargetAsAttacker(
        Entity entity, float maxDistance, float minDistance, bool includeUnit, Tactics tactics)
    {
        Entity? best = null;
        var units = Registry.getListUnits;
        for (var i = 0; includeUnit && i < units.Count; i++)
        {
            var unit = units[i];
            // Only a strictly better unit replaces the best one, so of two equal units the earlier
            // in the registry's list stays.
            if (Sees(entity, unit, maxDistance, minDistance) && (best is null || Compare(entity, tactics, unit, best) < 0))
            {
                best = unit;
            }
        }

        return best;
    }

    private static bool Sees(Entity entity, Entity unit, float maxDistance, float minDistance)
    {
        if (maxDistance == 0 || !unit.IsAttackable(entity) || IsFalling(unit))
        {
            return false;
        }

        var distance = entity.GetHexagonDistance(unit);
        // A negative maximum lifts only the upper limit; the minimum distance still holds.
        return (maxDistance < 0 || distance <= maxDistance) && distance >= minDistance;
    }

    private static int Compare(Entity entity, Tactics tactics, Entity a, Entity b)
    {
        var (toA, toB) = (entity.GetHexagonDistance(a), entity.GetHexagonDistance(b));
        // The tactic counts only when both units are within sight. With a sight of 5 and enemies
        // at 3 and 6 hexes, the larger distance exceeds 5, so the one at 3 wins whatever its
        // health.
        var preference = Math.Max(toA, toB) <= entity.GetDescription().sight ? TacticsCompare(entity, tactics, a, b) : 0;
        return preference != 0 ? preference : toA.CompareTo(toB);
    }

    /// <summary>
    /// A unit without a life component counts as 0 health, which puts it ahead under WeakFirst and
    /// behind under StrongFirst.
    /// </summary>
    private static float HealthOf(Entity unit) => unit.comLife?.HP ?? 0;

    /// <summary>
    /// A straight line in the world, not hexes; AttackRangeFirst uses it to prefer the farther
    /// enemy.
    /// </summary>
    private static float DistanceBetween(Entity a, Entity b) => Vector3.Distance(a.Transform.Position, b.Transform.Position);
}

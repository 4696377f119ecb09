namespace Darvix.Pieces;

// Choosing an enemy; the choice itself is the unit's TargetChoice.
public sealed partial class EntityAI
{
    private readonly TargetChoice choice = new();

    /// <summary>A preference among the enemies in sight.</summary>
    public enum Tactics
    {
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

    private Entity? currentNearestTarget => choice.currentNearestTarget;

    /// <summary>The enemies between two hex distances. A maximum of 0 sees nobody, a negative one everybody.</summary>
    public static List<Entity> GetEnemies(Entity entity, float maxDistance, float minDistance, bool includeUnit) =>
        TargetChoice.Enemies(entity, maxDistance, minDistance, includeUnit);

    public static Entity? FindNearestTarget(Entity entity, float maxDistance, float minDistance, bool includeUnit, Tactics tactics) =>
        TargetChoice.Nearest(entity, maxDistance, minDistance, includeUnit, tactics);

    /// <summary>Negative when <paramref name="e0"/> is preferred.</summary>
    public static int TacticsCompare(Entity entity, Tactics tactics, Entity e0, Entity e1) => TargetChoice.Prefer(entity, tactics, e0, e1);

    public Tactics GetTactics() => choice.tactics;

    public void SetTactics(Tactics preference) => choice.tactics = preference;

    public void UpdateSensing(Tactics t) => choice.Sense(entity, t);
}

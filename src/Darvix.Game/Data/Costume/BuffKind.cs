namespace Darvix.Data;

/// <summary>The six things that an accessory's buff improves, in the order in which the screens list them.</summary>
public enum BuffKind
{
    HealthPoint,
    NormalAttack,
    StrongAttack,
    CrashDamage,
    DropDamage,
    MoveSpeed,
}

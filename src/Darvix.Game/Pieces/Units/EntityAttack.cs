/*
 * Runs a unit's normal attack as a two-state machine that `OnStep` advances. `Attack` only stores
 * a target; `STAND_BY` polls it until `IsAttackable` agrees, then `ATTACK` repeats a timed cycle
 * of swing, arrow, damage and restart. `Stop`, or a target that can no longer be attacked, drops
 * the target and returns to `STAND_BY`. Single blows and the static splash helpers end in `Hit`,
 * which hands a signed amount to the target's `EntityLife`. The class also mounts the weapons and
 * owns the cool-down of the special attack.
 */
using System.Diagnostics.CodeAnalysis;
using Darvix.Data;
using Darvix.Engine.Core;
using Darvix.Engine.Maths;
using Darvix.Engine.Objects;
using Darvix.Foundation;
using Darvix.World;
using static Darvix.World.Director.Stats;

namespace Darvix.Pieces;

/// <summary>A unit's weapons and its normal attack: it strikes the target that the brain names, in a fixed cycle.</summary>
public sealed partial class EntityAttack : UnitComponent
{
    /// <summary>
    /// `Equip` looks the bone up by this exact text; if nothing is found, the hand stays empty and
    /// no error is raised.
    /// </summary>
    public const string LeftHand = "LefttHandBone_01";
    public const string RightHand = "RightHandBone_01";

    /// <summary>
    /// Counted in seconds from the start of a cycle, as are `attackLaunchTime` and `attackSpeed`.
    /// </summary>
    private const float ArrowReleaseTime = 0.73333335f;
    private const float ArrowFlightTime = 0.35f;
    private const float TurnRate = 5;

    private static readonly SimpleAudioClip clipShootSword = new("SFX/sfx_normalAtk_sword");
    private static readonly SimpleAudioClip clipShootStick = new("SFX/sfx_normalAtk_stick");
    private static readonly SimpleAudioClip clipShootBow = new("SFX/sfx_normalAtk_bow");
    private static readonly SimpleAudioClipArray clipHit = SimpleAudioClipArray.Numbered("SFX/sfx_normalAtk_hit", 8);

    private readonly EnumStateMachine<attackState> attack = new();
    private SpecialAttack? specialAttack;
    private Entity? attackTarget;
    /// <summary>
    /// Set for every unit class once the release time has passed, so the arrow step runs once per
    /// cycle even where no arrow is shown.
    /// </summary>
    private bool projectiled;
    private float elapsedTime;

    public enum attackState
    {
        STAND_BY,
        ATTACK,
    }

    /// <summary>
    /// Made on demand if something asks before `OnCreate`, which then replaces it and so starts the
    /// cool-down afresh.
    /// </summary>
    public SpecialAttack getSpecialAttack => specialAttack ??= new SpecialAttack(description);

    /// <summary>Whether the current cycle has dealt its damage.</summary>
    public bool Damaged { get; private set; }

    public static SceneObject? ShotAttackEffect(Entity from, Entity to, string effectName) =>
        EntityTemplates.Shoot(effectName, from, to, ArrowFlightTime);

    /// <summary>Hits every listed enemy of <paramref name="from"/>, and returns the damage dealt.</summary>
    public static float AttackSplash(Entity from, IEnumerable<Entity> to, float damage) =>
        -to.Where(target => target.IsAttackable(from)).Sum(target => Hit(from, target, damage));

    /// <summary>Hits every listed entity, whatever its side. Negative damage heals.</summary>
    public static void HealSplash(Entity from, IEnumerable<Entity> to, float damage)
    {
        foreach (var target in to)
        {
            // The sign flips in `Hit`: a `damage` of -20 reaches `EntityLife` as +20 and heals,
            // capped there at `MaxHP`.
            Hit(from, target, damage);
        }
    }

    public override void OnCreate()
    {
        specialAttack = new SpecialAttack(description);
        Equip(description.strLHWeaponTemplate, LeftHand);
        Equip(description.strRHWeaponTemplate, RightHand);
        InitializeFSM_attack();
    }

    /// <summary>
    /// A new target given during a cycle does not restart it: the time already elapsed counts
    /// towards the blow on the newcomer.
    /// </summary>
    public void Attack(int uidTarget) => attackTarget = Registry.FindEntity(uidTarget);

    public void Stop()
    {
        attackTarget = null;
        attack.SetState(attackState.STAND_BY);
    }

    /// <summary>Whether the target is alive, on firm ground and within reach. Its side plays no part.</summary>
    public bool IsAttackable([NotNullWhen(true)] Entity? target)
    {
        // These tests come first because the distance below needs a living target that stands on a
        // tile. A `sight` of 0 rules out attacking even at distance 0.
        if (Entity.IsDead(target) || IsFalling(target) || target.Tile.IsHole || description.sight == 0)
        {
            return false;
        }

        // The smaller limit wins: with `sight` 4 and `attackRangeMax` 1, a target 2 cells away is
        // refused.
        var distance = entity.GetHexagonDistance(target);
        return distance <= description.sight && distance <= description.attackRangeMax;
    }

    protected override void OnStep() => attack.Update();

    /// <summary>
    /// Returns the signed amount asked for, not the health really lost: 20 damage to a unit with 5
    /// health gives -20, which `AttackSplash` turns into 20. A target without a life component, or
    /// dead already, gives 0.
    /// </summary>
    private static float Hit(Entity from, Entity target, float damage) =>
        target.comLife?.GainDmgOrHeal(-damage, from, EntityLife.DamageType.nomal, null) ?? 0;

    private void Equip(string weaponKey, string boneName)
    {
        if (weaponKey != Description.NoWeapon && Object.Find(boneName) is { } bone)
        {
            // Clears the bone first, so that a weapon mounted earlier does not stay in the hand
            // beside the new one.
            bone.DestroyChildren();
            EntityTemplates.Mount(weaponKey, bone);
        }
    }

    private void InitializeFSM_attack()
    {
        attack.SetCallback(attackState.STAND_BY, null, AwaitTarget, null);
        attack.SetCallback(attackState.ATTACK, _ => BeginCycle(), StepCycle, null);
        attack.SetState(attackState.STAND_BY);
    }

    private void AwaitTarget()
    {
        // Asked again on each step, so a target named while out of reach is struck once it comes
        // near.
        if (IsAttackable(attackTarget))
        {
            attack.SetState(attackState.ATTACK);
        }
    }

    /// <summary>
    /// Runs on entering `ATTACK` and again at the end of each cycle. The exact 0 matters:
    /// `StepCycle` takes it as the sign to start the swing.
    /// </summary>
    private void BeginCycle()
    {
        Damaged = false;
        projectiled = false;
        elapsedTime = 0;
    }

    private void StepCycle()
    {
        if (!IsAttackable(attackTarget))
        {
            Stop();
            return;
        }

        if (elapsedTime == 0)
        {
            OnAttackPrepare();
        }

        if (!projectiled && elapsedTime > ArrowReleaseTime + TimeTolerance)
        {
            ReleaseArrow(attackTarget);
        }

        elapsedTime += Clock.DeltaTime;
        // Time has just advanced, so damage can fall in the same step as the swing when
        // `attackLaunchTime` is very short.
        if (!Damaged && Reached(elapsedTime, description.attackLaunchTime))
        {
            OnAttackDamage();
            Damaged = true;
        }

        // `attackSpeed` is the length of a cycle, so a larger value strikes less often. Waiting
        // for `Damaged` gives each cycle its blow: with a launch time of 0.8 and an `attackSpeed`
        // of 0.5, the cycle lasts about 0.8 seconds.
        if (Damaged && Reached(elapsedTime, description.attackSpeed))
        {
            BeginCycle();
        }

        FaceTarget();
    }

    private void OnAttackPrepare()
    {
        compMotion.OnAttack();
        // Bows are silent here because `ReleaseArrow` plays their sound when the arrow leaves.
        var swing = description.strUnitType switch
        {
            UnitClass.Sword => clipShootSword,
            UnitClass.Stick => clipShootStick,
            _ => null,
        };
        swing?.Play(Transform.Position);
    }

    // The arrow is only shown: the damage does not wait for it.
    private void ReleaseArrow(Entity target)
    {
        projectiled = true;
        if (description.strUnitType == UnitClass.Bow)
        {
            ShotAttackEffect(entity, target, "launch_range3");
            clipShootBow.Play();
        }
    }

    private void OnAttackDamage()
    {
        var target = attackTarget;
        if (!IsAttackable(target))
        {
            return;
        }

        Count(STATS_INGAME.ATTACK_MINE, STATS_INGAME.ATTACK_ENEMY);
        target.Twinkle(Color.White);
        Hit(entity, target, RaisedBy(Director.Buff.Type.NormalAttack, description.attackDamage));
        clipHit.Play(Transform.Position);
    }

    private void FaceTarget()
    {
        // A killing blow blasts the attacker back, which makes it forget its target.
        if (attackTarget is null)
        {
            return;
        }

        // Measured between tiles, not bodies, so a body that is off its tile's centre does not
        // skew the aim. Two units on one tile give zero, which has no direction to face.
        var direction = Level(attackTarget.Tile.Transform.Position - entity.Tile.Transform.Position);
        if (direction != Vector3.Zero)
        {
            TurnTowards(direction, TurnRate * Clock.DeltaTime);
        }
    }
}

/*
 * Runs the special attack from charge to blow. SetSpecialAttack picks the state,
 * EnterSpecialAttack starts the charge and aims, and StepSpecialAttack lands the blow when the
 * charge reports it, then returns to idle when the charge is over. The aim is taken twice, at the
 * start and again at the blow, because units can move in between. BeginCharge, EndChargeWhenOver
 * and the charge itself also serve the punching attack, so changes to them affect both.
 */
using Darvix.Data;
using Darvix.Engine.Maths;
using Darvix.Engine.Objects;
using Darvix.Foundation;
using Darvix.World;
using static Darvix.World.Director.Stats;

namespace Darvix.Pieces;

// The strong move: a charge, then one blow that knocks its target back.
public sealed partial class EntityAI
{
    public const float TIME_SHOT_SPECIAL_ATTACK = 1.1f;
    public const float TIME_END_SPECIAL_ATTACK = 2.0f;

    private const float SpecialArrowFlightTime = 0.2f;

    private static readonly SimpleAudioClipArray clipSpAHit = SimpleAudioClipArray.Numbered("SFX/sfx_specialAtk_hit", 8);

    private readonly SpecialCharge charge = new();

    /// <summary>Whether the blow of the current special or punching attack has fallen.</summary>
    public bool isSpecialAttacked => charge.isSpecialAttacked;

    public static void ShoutAttackEffect(Entity entity, string effectName) =>
        EntityTemplates.Attach(effectName, entity.Object, entity.GetDirection());

    public static SceneObject? Shot_bow_AttackEffect(Entity from, Entity to, string effectName) =>
        EntityTemplates.Shoot(effectName, from, to, SpecialArrowFlightTime);

    /// <summary>Begins the special attack, whatever its cool-down says: only enemies wait for that.</summary>
    public void SetSpecialAttack()
    {
        // A refusal leaves the state as it was, so StepCommandTarget asks again at its next step.
        if (IsInEditor || !CanObey || GetAICurrentState is State.Reposition or State.Stun || entity.IsDead() || entity.bNeutral)
        {
            return;
        }

        // A Puncher boss marks and punches out cells instead of striking a single target.
        SetState(description.IsTrauma(UnitClass.Puncher) ? State.PunchingAttack : State.SpecialAttack);
    }

    /// <summary>An enemy whose cool-down is over follows its next normal hit with the special attack.</summary>
    private void UpdateSpecailAttackAI()
    {
        if (!entity.IsMine() && GetAICurrentState == State.Attack && compAttack.Damaged && Instance.IsApplication
            && compAttack.getSpecialAttack.GetRemainedCoolTime() <= 0)
        {
            SetSpecialAttack();
        }
    }

    private void BeginCharge()
    {
        Halt();
        compMotion.OnSpecialAttack();
        charge.Begin();
        // The cool-down restarts with the charge, not with the blow, so the charging time counts
        // towards it.
        compAttack.getSpecialAttack.Restart();
    }

    /// <summary>Back to idle once the attack has run its time. Runs after the blow, which needs the targets that leaving drops.</summary>
    private void EndChargeWhenOver()
    {
        if (charge.IsOver)
        {
            SetState(State.Idle);
        }
    }

    private void EnterSpecialAttack()
    {
        BeginCharge();
        ShoutAttackEffect(entity, "specialAttackCharge_effect");
        if (entity.IsMine())
        {
            compHUD.EnableSpecialAttackShot = true;
            // The range is shown only without an order, when the blow may still pass to another
            // enemy; an ordered blow keeps to forceTarget.
            if (forceTarget is null)
            {
                compHUD.EnableAttackRange = true;
            }
        }

        // With no target at all, the unit neither searches nor turns yet; OnSpecialAttackDamage
        // still searches when the blow falls.
        if ((forceTarget ?? targetEntity) is not null && AimSpecialAttack() is { } target)
        {
            SetTarget(target);
            Face(target);
        }

        (Voice ?? UnitVoice.Sword).Move.Play();
    }

    private void StepSpecialAttack()
    {
        // Step is true at the moment of the blow, and the damage must come before
        // EndChargeWhenOver, as leaving the state clears the targets.
        if (charge.Step())
        {
            OnSpecialAttackDamage();
            compHUD.EnableAttackRange = false;
        }

        EndChargeWhenOver();
    }

    private void LeaveSpecialAttack()
    {
        compHUD.EnableAttackRange = false;
        ClearTarget(CLEAR_TARGET_TYPE.ALL);
    }

    /// <summary>The enemy that the blow would hit. Without an order, a lost target gives way to the farthest in sight.</summary>
    private Entity? AimSpecialAttack()
    {
        // An ordered target is not swapped for another: if it is out of range, the result is null
        // and the blow hits nobody.
        if (forceTarget is null && !compAttack.IsAttackable(targetEntity))
        {
            UpdateSensing(Tactics.AttackRangeFirst);
            // UpdateSensing must run first, as it refreshes currentNearestTarget. If nobody is in
            // sight the old target stays, and the range test below turns it down.
            targetEntity = currentNearestTarget ?? targetEntity;
        }

        var target = forceTarget ?? targetEntity;
        return compAttack.IsAttackable(target) ? target : null;
    }

    private void OnSpecialAttackDamage()
    {
        World.field.OnBounce(true);
        // With nobody to hit, the field still bounces and the attack still sounds, but no damage
        // is dealt and a forceTarget out of range is kept until the state is left.
        if (AimSpecialAttack() is { } target)
        {
            SetTarget(target);
            // The blow fulfils the order, so the unit is free to choose its own target again.
            forceTarget = null;
            Strike(target);
        }

        (Voice ?? UnitVoice.Sword).PlaySpecialAttack();
    }

    private void Strike(Entity target)
    {
        var push = PushDirectionTo(target);
        clipSpAHit.Play(target.Transform.Position);
        var damage = RaisedBy(Director.Buff.Type.StrongAttack, description.specialAttackDamage);
        // GainDmgOrHeal takes damage as a negative amount, hence the minus sign.
        target.comLife?.GainDmgOrHeal(-damage, entity, EntityLife.DamageType.special, null);
        ShowImpact(target);
        Face(target);
        target.comAttack?.getSpecialAttack.Shorten(description.specialAttackCoolTimeDamage);
        target.comMove?.Knockback(push);
        if (target.GetDescription() is { type: Description.Type.Trauma } boss)
        {
            target.ShotSupporterByTrauma(boss.countMaxSupporter, 1);
        }

        Count(STATS_INGAME.SPATTACK_MINE, STATS_INGAME.SPATTACK_ENEMY);
    }

    /// <summary>
    /// Strike calls this before the knockback, so target.Tile is still the cell where the blow
    /// landed.
    /// </summary>
    private void ShowImpact(Entity target)
    {
        target.Twinkle(Color.White);
        var cell = target.Tile;
        if (cell.getCellEntity is { } ground)
        {
            ShoutAttackEffect(ground, "specialAttackHit_effect");
        }

        cell.OnBounce(true);
        // The arrow is only for show: Strike has dealt the damage before it starts its flight of
        // 0.2 s.
        if (description.strUnitType == UnitClass.Bow)
        {
            Shot_bow_AttackEffect(entity, target, "launch_range3_Sp");
        }

        KickCamera();
    }

    private void Face(Entity target) => Transform.Rotation = Rotations.Look(Level(target.Transform.Position - Transform.Position));
}

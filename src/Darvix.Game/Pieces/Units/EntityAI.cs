using Darvix.Engine.Core;
using Darvix.Engine.Objects;
using Darvix.Engine.Routines;
using Darvix.Foundation;
using static Darvix.World.Director.Stats;

namespace Darvix.Pieces;

/// <summary>
/// A unit's brain. Left alone it senses the nearest enemy, chases it and attacks it; it obeys the player's orders, falls, sleeps
/// and celebrates. A new brain has no state, which reads as <see cref="State.Sleep"/>, until it is woken.
/// </summary>
public sealed partial class EntityAI : UnitComponent, IDieListener
{
    private const float SleepAfterFall = 2;
    private const float VictoryStagger = 0.2f;

    private readonly EnumStateMachine<State> ai = new();
    private TimeCounter? timeCounterSleep;

    /// <summary>The player's finger holds the unit, which keeps it from starting a chase.</summary>
    private bool selection;

    public EntityAI()
    {
        ai.SetCallback(State.Sleep, _ => EnterSleep(), StepSleep, null);
        ai.SetCallback(State.Idle, _ => EnterIdle(), StepIdle, _ => compHUD.EnableIdleState = false);
        ai.SetCallback(State.Move, _ => EnterChase(), StepChase, _ => compMove.Stop());
        ai.SetCallback(State.Attack, _ => EnterAttack(), StepAttack, _ => compAttack.Stop());
        ai.SetCallback(State.CommandTarget, _ => EnterCommandTarget(), StepCommandTarget, null);
        ai.SetCallback(State.CommandMove, _ => EnterCommandMove(), StepCommandMove, _ => compPathDrawing?.Clear());
        ai.SetCallback(State.SpecialAttack, _ => EnterSpecialAttack(), StepSpecialAttack, _ => LeaveSpecialAttack());
        ai.SetCallback(State.PunchingAttack, _ => EnterPunchingAttack(), StepPunchingAttack, null);
        ai.SetCallback(State.Drop, _ => EnterDrop(), StepDrop, _ => compHUD.ShowHUD(true));
    }

    public enum State
    {
        Sleep,

        /// <summary>Never entered, and carries no behaviour; orders still refuse a unit in it.</summary>
        Stun,
        Idle,
        Move,
        Attack,
        CommandMove,
        CommandTarget,
        SpecialAttack,
        PunchingAttack,
        Drop,

        /// <summary>Never entered, and carries no behaviour; orders still refuse a unit in it.</summary>
        Reposition,
    }

    public enum CLEAR_TARGET_TYPE
    {
        ALL,
        NORMAL_TARGET,
        FORCE_TARGET,
    }

    public State GetAICurrentState => ai.GetCurrent();

    /// <summary>The enemy that the player ordered this unit to attack.</summary>
    public Entity? forceTarget { get => field.OrNull(); private set; }

    private Entity? targetEntity { get => field.OrNull(); set; }

    private UnitVoice? Voice => UnitVoice.Of(description);

    public void SetState(State state) => ai.SetState(state);

    public Entity? GetTargetEntity() => targetEntity;

    public void SetTarget(Entity? target) => targetEntity = target;

    public void SetForceTarget(Entity? target) => forceTarget = target;

    /// <summary>Forgets targets, and stops walking and striking.</summary>
    public void ClearTarget(CLEAR_TARGET_TYPE which)
    {
        if (which != CLEAR_TARGET_TYPE.FORCE_TARGET)
        {
            targetEntity = null;
        }

        if (which != CLEAR_TARGET_TYPE.NORMAL_TARGET)
        {
            forceTarget = null;
        }

        Halt();
    }

    public void SetForceIdle()
    {
        ClearTarget(CLEAR_TARGET_TYPE.ALL);
        SetState(State.Idle);
    }

    public void SetDrop() => SetState(State.Drop);

    /// <summary>Sleeps for that many seconds, or with 0 until woken.</summary>
    public void SetSleep(float awakeTimer)
    {
        timeCounterSleep = awakeTimer > 0 ? new TimeCounter(awakeTimer) : null;
        timeCounterSleep?.Init();
        if (GetAICurrentState != State.Sleep)
        {
            SetState(State.Sleep);
        }
    }

    public void SetAwake()
    {
        if (!entity.IsDead() && GetAICurrentState == State.Sleep)
        {
            OnHey();
            SetState(State.Idle);
        }
    }

    /// <summary>The cheer on waking.</summary>
    public void OnHey()
    {
        if (!entity.IsDead())
        {
            compMotion.OnCheering(true);
            Voice?.Move.Play();
        }
    }

    /// <summary>The cheer that answers a tap which changes nothing, or another unit's death.</summary>
    public void OnYeah()
    {
        if (!entity.IsDead() && !compMove.IsDrop && compMotion.OnCheering(false))
        {
            Voice?.Target.Play();
        }
    }

    public void OnVictory()
    {
        if (!entity.IsDead())
        {
            compPathDrawing?.Clear();
            Run(co_MotionVictory(Dice.Range(0, 3) * VictoryStagger));
        }
    }

    public void OnDie()
    {
        compPathDrawing?.Clear();
        ClearTarget(CLEAR_TARGET_TYPE.ALL);
    }

    protected override void OnStep()
    {
        if (entity.IsDead())
        {
            return;
        }

        ai.Update();
        choice.SenseWhenDue(entity);
        UpdateSpecailAttackAI();
    }

    private void Halt()
    {
        compMove.Stop();
        compAttack.Stop();
    }

    private void EnterSleep()
    {
        ClearTarget(CLEAR_TARGET_TYPE.ALL);
        compMotion.OnIdle();
        compPathDrawing?.Clear();
        timeCounterSleep?.Init();
    }

    private void StepSleep()
    {
        entity.PushOccupantOff(entity.Tile);
        if (timeCounterSleep is not null && timeCounterSleep.IsElapsed())
        {
            SetAwake();
        }
    }

    private void EnterDrop()
    {
        compHUD.ShowHUD(false);
        compPathDrawing?.Clear();
        compMove.SetDrop();
        Count(STATS_INGAME.DROP_MINE, STATS_INGAME.DROP_ENEMY);
    }

    private void StepDrop()
    {
        if (!compMove.IsDrop)
        {
            SetSleep(SleepAfterFall);
        }
    }

    private IEnumerator<Wait> co_MotionVictory(float delay)
    {
        yield return Wait.Seconds(delay);
        SetSleep(0);
        compMotion.OnVictory();
        yield return Wait.Seconds(0.3);
        Voice?.Target.Play();
        yield return Wait.Seconds(1);
        Voice?.Target.Play();
    }
}

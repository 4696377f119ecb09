/*
 * Drives a unit's animator in two ways. Lasting idle and walk states go through a small state
 * machine that turns one switch on and the other off, while single actions such as attacks, cheers
 * and falls fire triggers directly. `OnCreate` must find the animator first; without one, switches
 * and triggers do nothing. Effects tied to a clip, such as the turn on victory, the reappearance
 * in a fall and the stun stars, run as routines or delayed calls beside the state machine.
 */
using Darvix.Engine.Animation;
using Darvix.Engine.Core;
using Darvix.Engine.Maths;
using Darvix.Engine.Objects;
using Darvix.Engine.Routines;
using Darvix.Foundation;

namespace Darvix.Pieces;

/// <summary>Turns what happens to a unit into its animator's triggers and switches.</summary>
public sealed partial class EntityMotion : UnitComponent
{
    /// <summary>The "Drop" clip has lifted the body out of sight once it is this high.</summary>
    public const float DropHeight = 5;

    private const float UpdateInterval = 0.05f;
    private const float StunDelay = 0.8f;
    private const float StunTime = 0.8f;

    /// <summary>
    /// Indexed by the enum's numeric value, so members must keep running from 0 without gaps.
    /// Renaming a member changes the text sent to the animator.
    /// </summary>
    private static readonly string[] TriggerNames = Enum.GetNames<Trigger>();
    private static readonly string[] BoolNames = Enum.GetNames<BoolValue>();

    private readonly EnumStateMachine<State> fsm = new() { updateInterval = UpdateInterval };
    private Animator? animator;

    public EntityMotion()
    {
        // Each state clears its own switch on leaving, so `ToIdle` and `ToMove` are not left on
        // together.
        fsm.SetCallback(State.Idle, _ => SetBool(BoolValue.ToIdle, true), null, _ => SetBool(BoolValue.ToIdle, false));
        fsm.SetCallback(State.Move, _ => SetBool(BoolValue.ToMove, true), null, _ => SetBool(BoolValue.ToMove, false));
    }

    public delegate void action_OnDrop();

    public enum State
    {
        Awake,
        Idle,
        Move,
        Attack,
        Skill,
        Drop,
    }

    /// <summary>The animator's triggers, by name.</summary>
    public enum Trigger
    {
        Die,
        Attack,
        Skill,
        Victory,
        Drop,
        SpecialAttack,
        Cheering,
        Move,
    }

    /// <summary>The animator's switches, by name.</summary>
    public enum BoolValue
    {
        ToMove,
        ToIdle,
    }

    /// <summary>The idle/walk machine's state as of this step, for inspection.</summary>
    public State CurrentState { get; private set; }

    /// <summary>The stars that circle the unit after its last fall.</summary>
    public SceneObject? getStunEffect { get; private set; }

    public override void OnCreate()
    {
        // Must precede `SetAnimationController`, which logs an error and gives up while the field
        // is null.
        animator = Object.Get<Animator>();
        SetAnimationController(SceneUtil.AnimationsOf(description));
    }

    public void SetAnimationController(AnimatorController? controller)
    {
        if (animator is null)
        {
            Log.Error("animationController is null");
            return;
        }

        animator.Controller = controller;
    }

    public bool IsAnimatable() => animator is not null;

    public State GetState() => fsm.GetCurrent();

    public void SetBool(BoolValue name, bool value) => animator?.SetBool(BoolNames[(int)name], value);

    public void SetTrigger(Trigger name) => animator?.SetTrigger(TriggerNames[(int)name]);

    public void OnIdle() => fsm.SetState(State.Idle);

    public void OnMove()
    {
        // Compares the clip on show, not the machine's state, since triggers change the clip
        // without the machine knowing.
        if (IsShowing("Move"))
        {
            return;
        }

        // From the idle clip the `ToMove` switch is enough. From another clip, such as an attack,
        // the trigger is needed as well to break out.
        if (!IsShowing("Idle"))
        {
            SetTrigger(Trigger.Move);
        }

        fsm.SetState(State.Move);
    }

    public void OnAttack() => SetTrigger(Trigger.Attack);

    public void OnSkill() => SetTrigger(Trigger.Skill);

    public void OnSpecialAttack() => SetTrigger(Trigger.SpecialAttack);

    /// <summary>False when the unit is cheering already and is not forced to start again.</summary>
    public bool OnCheering(bool force)
    {
        // A forced cheer restarts the clip. The result tells `EntityAI.OnYeah` whether to play the
        // voice, so repeated taps do not stack sounds.
        if (!force && IsShowing("Cheering"))
        {
            return false;
        }

        SetTrigger(Trigger.Cheering);
        return true;
    }

    public void OnVictory()
    {
        SetTrigger(Trigger.Victory);
        Run(coVictoryRot(Rotations.Look(Level(World.rtsCamera.Transform.Position - Transform.Position))));
    }

    /// <summary>Drops the unit from the sky. <paramref name="lifted"/> runs once the clip has raised the body out of sight.</summary>
    public void OnDrop(action_OnDrop? lifted)
    {
        SetTrigger(Trigger.Drop);
        Run(co_DelayEnableCharacter(lifted));
        // Counted from the start of the clip, so the stars appear after the landing, which
        // `EntityMove` times at 0.3 seconds.
        After(StunDelay, ShowStun);
    }

    public void HideStun()
    {
        // The stars last only `StunTime`, so the object may be gone by the time a new fall or a
        // death hides it.
        if (getStunEffect.Exists())
        {
            getStunEffect.Active = false;
        }
    }

    protected override void OnStep()
    {
        fsm.Update();
        CurrentState = fsm.GetCurrent();
    }

    private bool IsShowing(string state) => animator?.StateName == state;

    private IEnumerator<Wait> coVictoryRot(Quaternion target)
    {
        for (var t = 0f; !Reached(t, 1);)
        {
            t += Clock.DeltaTime;
            // Turns from the current rotation by a growing share, so the turn speeds up. With
            // steps of 0.1 seconds, the first covers 10% and the second 20% of what is left,
            // leaving 72%; the share nears 1 at the end and closes the gap.
            Transform.Rotation = Quaternion.Lerp(Transform.Rotation, target, Math.Min(t, 1));
            yield return Wait.NextStep;
        }
    }

    private IEnumerator<Wait> co_DelayEnableCharacter(action_OnDrop? lifted)
    {
        var body = Object.Find("Bip001")?.Transform;
        // If the bone is missing, the comparison with null is false, so the loop ends at once and
        // `lifted` still runs. Otherwise a unit hidden for its fall would stay hidden.
        while (body?.LocalPosition.Y <= DropHeight)
        {
            yield return Wait.NextStep;
        }

        lifted?.Invoke();
    }

    private void ShowStun()
    {
        // Checked when the delay ends, because the landing itself may have killed the unit.
        if (entity.dummyHUD.Exists() && !entity.IsDead())
        {
            getStunEffect = EntityTemplates.Attach("character_effect_stun", entity.dummyHUD, entity.GetDirection(), life: StunTime);
        }
    }
}

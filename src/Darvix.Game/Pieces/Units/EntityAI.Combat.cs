/*
 * Drives what a unit does without orders: it waits, picks a target, closes in and strikes.
 * StepIdle chooses between attacking and chasing, StepChase keeps the destination on the target
 * until it can be hit, and StepAttack falls back to idle when the target is out of reach. A target
 * given by the player, forceTarget, comes before the sensed one and ends in the special attack.
 * The cheering turn at the end is shared with the walk along a drawn path.
 */
using Darvix.Engine.Core;
using Darvix.Engine.Maths;
using Darvix.Engine.Objects;
using Darvix.Foundation;
using Darvix.World;

namespace Darvix.Pieces;

// What a unit does by itself: wait, chase, strike.
public sealed partial class EntityAI
{
    private const float IdleTick = 0.5f;
    private const float IdleMarkDelay = 4;
    private const float TIME_CHEERING = 0.5f;

    private readonly TimeCounter timeCounterIdle = new(IdleTick);
    private float elapsedTimeCheering;
    private bool isCheering;

    private void EnterIdle()
    {
        compMotion.OnIdle();
        timeCounterIdle.Init();

        // A path drawn while the unit slept is walked on waking.
        if (HasDrawnPath)
        {
            SetCommandMove();
        }
    }

    private void StepIdle()
    {
        if (!timeCounterIdle.IsElapsed())
        {
            return;
        }

        // The player's target wins over the nearest one sensed.
        if ((forceTarget ?? currentNearestTarget) is { } candidate)
        {
            SetTarget(candidate);
            if (compAttack.IsAttackable(candidate))
            {
                SetState(State.Attack);
                return;
            }

            // A selected unit keeps the target but does not chase it; it goes on to the idle mark
            // below.
            if (!selection)
            {
                SetState(State.Move);
                return;
            }
        }

        if (Reached(ai.GetCurrentElapsedTime(), IdleMarkDelay))
        {
            compHUD.EnableIdleState = true;
        }
    }

    private void EnterChase()
    {
        timeCounterIdle.Init();
        isCheering = false;
        if (forceTarget is not null)
        {
            BeginCheeringTurn();
        }
    }

    /// <summary>
    /// Gives up when the target cannot be reached, walks while it is out of range, and otherwise
    /// strikes. The destination is set anew at each step because the target may change cells.
    /// </summary>
    private void StepChase()
    {
        StepCheeringTurn(forceTarget?.CurrentCell);
        var target = targetEntity;
        var isOrdered = target == forceTarget;
        if (!compMove.IsMovable(target, isOrdered))
        {
            SetState(State.Idle);
            ClearTarget(CLEAR_TARGET_TYPE.ALL);
        }
        else if (!selection && !compAttack.IsAttackable(target))
        {
            compMove.SetDestination(target.CurrentCell);
        }
        else if (isOrdered)
        {
            SetSpecialAttack();
        }
        else
        {
            SetState(State.Attack);
        }
    }

    private void EnterAttack()
    {
        compMotion.OnIdle();
        if (targetEntity is { } target)
        {
            compAttack.Attack(target.uid);
        }
    }

    private void StepAttack()
    {
        if (!compAttack.IsAttackable(targetEntity))
        {
            SetState(State.Idle);
        }
    }

    /// <summary>An ordered unit cheers and swings round to its goal as it sets off.</summary>
    private void BeginCheeringTurn()
    {
        isCheering = true;
        elapsedTimeCheering = 0;
        compMotion.OnCheering(true);
    }

    private void StepCheeringTurn(Cell? goal)
    {
        if (!isCheering)
        {
            return;
        }

        elapsedTimeCheering += Clock.DeltaTime;
        var direction = goal is null ? Vector3.Zero : (goal.Transform.Position - Transform.Position).Normalized();
        // With no goal there is no direction to face, so the turn is skipped while the time still
        // runs.
        if (direction != Vector3.Zero)
        {
            // The share of the turn grows with the time: 0.2 s of 0.5 s gives 0.4.
            TurnTowards(direction, elapsedTimeCheering / TIME_CHEERING);
        }

        isCheering = !Reached(elapsedTimeCheering, TIME_CHEERING);
    }
}

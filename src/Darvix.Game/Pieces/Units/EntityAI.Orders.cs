/*
 * Turns the player's orders into states. SetCommandTarget stores forceTarget and enters
 * CommandTarget, whose steps strike, chase or give up. SetCommandMove enters CommandMove, which
 * feeds the cells of the drawn path to compMove one after another. Each order displaces the other:
 * a target order clears the path, and a move order clears the targets.
 */
using static Darvix.Pieces.EntityMove;

namespace Darvix.Pieces;

// The player's orders: attack that enemy, walk this path.
public sealed partial class EntityAI : ISelectListener
{
    private static bool IsInEditor => Instance.IsDevelopment;

    private bool HasDrawnPath => compPathDrawing is { } path && !path.IsEmpty();

    private bool CanObey => GetAICurrentState is not (State.Sleep or State.Drop);

    public void OnSelect(bool select) => selection = select;

    /// <summary>Orders the unit to close in on an enemy and hit it with the special attack. False when it will not.</summary>
    public bool SetCommandTarget(int uid)
    {
        if (IsInEditor || GetAICurrentState == State.SpecialAttack || Registry.FindEntity(uid) is not { } target)
        {
            return false;
        }

        compHUD.twinkleTarget(target);
        // Done before the CanObey check, so a sleeping unit also loses its path. Were the path
        // left, EnterIdle would find it and walk it instead of attacking.
        compPathDrawing?.Clear();
        if (!CanObey)
        {
            return false;
        }

        forceTarget = target;
        SetState(State.CommandTarget);
        return true;
    }

    /// <summary>Orders the unit along its drawn path. False when it will not, or is following a path already.</summary>
    public bool SetCommandMove()
    {
        if (GetAICurrentState == State.CommandMove)
        {
            return false;
        }

        // Targets are dropped even if the order is refused below. The drawn path stays, which lets
        // EnterIdle take it up when a sleeping unit wakes.
        ClearTarget(CLEAR_TARGET_TYPE.ALL);
        if (IsInEditor || !CanObey)
        {
            return false;
        }

        var hasPath = HasDrawnPath;
        // Without a path the unit goes idle; EnterIdle then finds no path either, so the two do
        // not call each other in a loop.
        SetState(hasPath ? State.CommandMove : State.Idle);
        return hasPath;
    }

    private void EnterCommandTarget()
    {
        SetTarget(forceTarget);
        if (compAttack.IsAttackable(forceTarget))
        {
            SetSpecialAttack();
        }
        else
        {
            (Voice ?? UnitVoice.Sword).Target.Play();
        }
    }

    /// <summary>
    /// Reach is tested before movement, so a unit already in range strikes without setting off. A
    /// target neither in range nor reachable ends the order in Idle.
    /// </summary>
    private void StepCommandTarget()
    {
        if (compAttack.IsAttackable(forceTarget))
        {
            SetTarget(forceTarget);
            SetSpecialAttack();
        }
        else if (compMove.IsMovable(forceTarget, isForce: true))
        {
            SetTarget(forceTarget);
            SetState(State.Move);
        }
        else
        {
            SetState(State.Idle);
        }
    }

    private void EnterCommandMove()
    {
        (Voice ?? UnitVoice.Bow).Move.Play();
        BeginCheeringTurn();
    }

    private void StepCommandMove()
    {
        if (compPathDrawing is not { } path || path.IsEmpty() || path.IsArrived())
        {
            SetState(State.Idle);
            return;
        }

        StepCheeringTurn(path.Destination);
        var next = path.GetCellCurrentPath();
        // A changed path cell is handed over before DONE is looked at, since DONE would still
        // refer to the former destination. The path advances only once the current cell is
        // reached, and the following step sends the next one.
        if (compMove.NavigateState == navigateState.STAND_BY || compMove.Destination != next)
        {
            compMove.SetDestination(next);
        }
        else if (compMove.NavigateState == navigateState.DONE)
        {
            path.Next();
        }
    }
}

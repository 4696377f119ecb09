/*
 * Drives a unit along a planned path of cells, one stride per update. SetDestination plans before
 * it enters FINDING, whose callbacks check the start, take the strides and at the end clear the
 * path and plop the unit onto its tile. Stop ends a walk early, while a blocked step or a start
 * that cannot be made asks the AI for a forced idle. The plop machine works on the same path: it
 * holds strides back at a border and plans anew after a push.
 */
using Darvix.Engine.Core;
using Darvix.Engine.Objects;
using Darvix.Engine.Routines;
using Darvix.Foundation;
using Darvix.World;

namespace Darvix.Pieces;

// Walking from cell to cell.
public sealed partial class EntityMove
{
    private const float TurnRate = 5;
    private const float NoDistance = 0.001f;

    private readonly EnumStateMachine<navigateState> navigation = new();
    private List<Cell> path = [];
    private int pathIndex = -1;

    public enum navigateState
    {
        STAND_BY,
        FINDING,
        DONE,
    }

    public Cell? Destination { get; private set; }

    public navigateState NavigateState => navigation.GetCurrent();

    /// <summary>
    /// A null or unchanged destination keeps the path and its index as they are, yet the state is
    /// still set to FINDING.
    /// </summary>
    public void SetDestination(Cell? dest)
    {
        calculateFindPathImpl(dest);
        navigation.SetState(navigateState.FINDING);
    }

    /// <summary>Ends the walk and snaps the unit to its cell, through which it falls if that has become a hole.</summary>
    public void Stop()
    {
        path.Clear();
        if (!IsPlopping)
        {
            SetPlop(entity.Tile);
        }

        if (NavigateState == navigateState.FINDING)
        {
            navigation.SetState(navigateState.DONE);
        }
    }

    public void DelayStop(float delay) => Run(coStop(delay));

    private IEnumerator<Wait> coStop(float delay)
    {
        yield return Wait.Seconds(delay);
        Stop();
    }

    private void InitializeFSM_navigation()
    {
        navigation.SetCallback(navigateState.STAND_BY, _ => compMotion.OnIdle(), null, null);
        navigation.SetCallback(navigateState.FINDING, _ => BeginWalk(), Walk, _ => EndWalk());
        // DONE lasts until its update, so an order given before then goes straight to FINDING and
        // keeps its destination.
        navigation.SetCallback(navigateState.DONE, null, () => navigation.SetState(navigateState.STAND_BY), ForgetDestination);
    }

    private void calculateFindPathImpl(Cell? dest)
    {
        if (dest is not null && dest != Destination)
        {
            PlanPath(dest);
        }
    }

    private void PlanPath(Cell dest)
    {
        path = World.field.GetPath(entity, entity.Tile, dest);
        Destination = dest;
        pathIndex = 0;
    }

    private void BeginWalk()
    {
        if (path.Count > 0 && path[0].IsPassable(entity) && Destination is not null)
        {
            compMotion.OnMove();
        }
        else
        {
            compAI.SetForceIdle();
        }
    }

    private void Walk()
    {
        // The index starts at -1, which is not past the end of an empty path, so the count needs
        // its own test.
        if (pathIndex >= path.Count || path.Count == 0 || Destination is null)
        {
            navigation.SetState(navigateState.DONE);
            return;
        }

        // A push is carried over the border first; a step before that would claim the old cell back.
        if (IsPlopping && World.field.CellAt(Transform.Position) != entity.Tile)
        {
            return;
        }

        // At a speed of 2, a buff of 10 per cent and a step of 0.05 s, the stride is 0.05 * 2.2 =
        // 0.11.
        var stride = Clock.DeltaTime * RaisedBy(Director.Buff.Type.MoveSpeed, (float)description.moveSpeed);
        var position = Transform.Position;
        var ahead = path[pathIndex].Transform.Position - position;
        var distance = ahead.Length();
        var direction = entity.GetDirection();
        if (distance > NoDistance)
        {
            direction = ahead / distance;
            position += direction * Math.Min(stride, distance);
        }

        // A stride of 0.11 with 0.08 to go ends on the centre, and the remaining 0.03 is not
        // carried towards the next cell.
        if (stride >= distance)
        {
            pathIndex++;
        }

        TurnTowards(direction, TurnRate * Clock.DeltaTime);
        StepTo(position);
    }

    private void StepTo(Vector3 position)
    {
        if (World.field.CellAt(position) is not { } cell)
        {
            return;
        }

        // The unit may move within its own tile even when that is impassable, or it could not walk
        // off it.
        if (cell == entity.Tile || cell.IsPassable(entity))
        {
            Transform.Position = position;
            entity.CurrentCell = cell;
        }
        else
        {
            compAI.SetForceIdle();
            SetPlop(entity.Tile);
        }
    }

    private void EndWalk()
    {
        path.Clear();
        SetPlop(entity.Tile);
    }

    // A walk that follows straight on the last one has set its own destination by now.
    private void ForgetDestination(navigateState? next)
    {
        if (next != navigateState.FINDING)
        {
            Destination = null;
        }
    }
}

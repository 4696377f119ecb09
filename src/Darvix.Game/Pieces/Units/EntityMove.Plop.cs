using Darvix.Engine.Objects;
using Darvix.Foundation;
using Darvix.World;

namespace Darvix.Pieces;

// Snapping to the centre of a cell: after every walk, push and stop. Every fall begins with a plop that ends on a hole.
public sealed partial class EntityMove
{
    private const float CONST_ARRIVAL_DISTANCE = 0.1f;
    private const float PlopSharePerStep = 0.2f;

    private readonly EnumStateMachine<plopState> plop = new();
    private Cell? plopToCell;
    private Cell? plopNext;

    public enum plopState
    {
        STAND_BY,
        PLOP,
        DONE,
    }

    public bool IsPlopping => plop.GetCurrent() == plopState.PLOP;

    /// <summary>Snaps the unit to a cell. Of the cells asked for while it snaps to another, the last one follows.</summary>
    public void SetPlop(Cell? toCell)
    {
        if (toCell is null || IsDrop)
        {
            return;
        }

        if (IsPlopping && plopToCell is not null && plopToCell != toCell)
        {
            plopNext = toCell;
            return;
        }

        plopToCell = toCell;
        plop.SetState(plopState.PLOP);
    }

    private void InitializeFSM_plop()
    {
        plop.SetCallback(plopState.STAND_BY, _ => entity.PushOccupantOff(entity.Tile), null, null);
        plop.SetCallback(plopState.PLOP, _ => entity.CurrentCell = plopToCell ?? entity.Tile, Snap, _ => FallIfOverHole());
        plop.SetCallback(plopState.DONE, _ => TakeNextPlop(), null, null);
    }

    private void Snap()
    {
        var centre = (plopToCell ?? entity.Tile).Transform.Position;
        Transform.Position = Vector3.Lerp(Transform.Position, centre, PlopSharePerStep);
        if (Vector3.Distance(Transform.Position, centre) < CONST_ARRIVAL_DISTANCE)
        {
            plop.SetState(plopState.DONE);
        }
    }

    private void FallIfOverHole()
    {
        if (!entity.IsDead() && plopToCell is { IsHole: true })
        {
            compAI.SetDrop();
        }
    }

    private void TakeNextPlop()
    {
        plopToCell = null;
        if (plopNext is null)
        {
            plop.SetState(plopState.STAND_BY);
            return;
        }

        SetPlop(plopNext);
        plopNext = null;

        // A walk ordered during the push still starts on the old cell, and would pull against the plop for ever.
        if (NavigateState == navigateState.FINDING && Destination is { } goal)
        {
            PlanPath(goal);
        }
    }
}

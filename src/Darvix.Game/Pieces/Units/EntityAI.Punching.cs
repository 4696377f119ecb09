using Darvix.World;

namespace Darvix.Pieces;

// One boss's strong move: it marks cells, and punches them out of the field.
public sealed partial class EntityAI
{
    /// <summary>The marked cells whose punch is still to come.</summary>
    public IReadOnlyList<Cell> ThreatenedCells =>
        GetAICurrentState == State.PunchingAttack && !isSpecialAttacked && !entity.IsDead() ? charge.listPunchingCell : Array.Empty<Cell>();

    private void EnterPunchingAttack()
    {
        BeginCharge();
        charge.MarkPunchingCells(entity, compLife.HPNormalized);
        foreach (var cell in charge.listPunchingCell)
        {
            if (cell.getCellEntity is { } ground)
            {
                ShoutAttackEffect(ground, "dropPoint");
            }
        }
    }

    private void StepPunchingAttack()
    {
        if (charge.Step())
        {
            World.field.PunchingCells(charge.listPunchingCell);
        }

        EndChargeWhenOver();
    }
}

namespace Darvix;

// One boss's strong move: it marks cells, and punches them out of the field.
public sealed partial class EntityAI
{
    private const float HurtBelow = 0.7f;
    private const float DesperateBelow = 0.35f;

    private List<Cell> listPunchingCell = [];

    /// <summary>The marked cells whose punch is still to come.</summary>
    public IReadOnlyList<Cell> ThreatenedCells =>
        GetAICurrentState == State.PunchingAttack && !isSpecialAttacked && !entity.IsDead() ? listPunchingCell : Array.Empty<Cell>();

    private void EnterPunchingAttack()
    {
        BeginCharge();
        var patterns = compLife.HPNormalized switch
        {
            >= HurtBelow and <= 1 => 1,
            >= DesperateBelow and < HurtBelow => 2,
            _ => 3,
        };
        listPunchingCell = World.field.MakePunchingCell(entity, Dice.Range(1, patterns + 1));
        foreach (var cell in listPunchingCell)
        {
            if (cell.getCellEntity is { } ground)
            {
                ShoutAttackEffect(ground, "dropPoint");
            }
        }
    }

    private void StepPunchingAttack()
    {
        if (StepCharge())
        {
            World.field.PunchingCells(listPunchingCell);
        }

        EndChargeWhenOver();
    }
}

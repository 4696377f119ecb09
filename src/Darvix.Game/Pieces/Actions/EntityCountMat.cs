using System.Globalization;
using Darvix.Engine.Animation;
using Darvix.Engine.Objects;
using Darvix.Foundation;

namespace Darvix.Pieces;

/// <summary>A mat that jumps to another cell each time a unit is found on it, until its count has run out.</summary>
public sealed class EntityCountMat() : AnchoredActionWidget("prefabEntityCountMat")
{
    private readonly TimeCounter timeCounterUpdate = new(1, spreadTargetFPS: 1);

    /// <summary>How many more times it must be stepped on.</summary>
    public int Count { get; set; }

    public void UpdateEntity()
    {
        if (!Registry.TryGetEntityUnitOnCell(out _, entity.CurrentCell))
        {
            return;
        }

        Count--;
        if (Count <= 0)
        {
            OnDie();
        }
        else
        {
            Reposition();
        }
    }

    public void Reposition()
    {
        // Drawing the same cell is worth one more try, but no more: it may be the only one.
        if (!World.field.GetRepositionableCell(out var cell)
            || (cell == entity.CurrentCell && !World.field.GetRepositionableCell(out cell)))
        {
            return;
        }

        Transform.Position = cell.Transform.Position;
        entity.CurrentCell = cell;
        ShowCount();
        UIObject.Get<Tween>()?.Replay();
    }

    protected override void OnFirstStep() => ShowCount();

    protected override void OnStep()
    {
        base.OnStep();
        if (timeCounterUpdate.IsElapsed())
        {
            UpdateEntity();
        }
    }

    private void ShowCount() => message.Text = Count.ToString(CultureInfo.InvariantCulture);
}

using Darvix.Foundation;

namespace Darvix.Pieces;

/// <summary>A message pinned over a cell until a wave ends, or until the enemy that it marks there dies.</summary>
public sealed class EntityPinMessage() : AnchoredActionWidget("prefabEntityPinMessage")
{
    private Entity? marked;

    /// <summary>The end of this wave, or of a later one, removes the pin.</summary>
    public int VaildWave { get; set; }

    /// <summary>A text key.</summary>
    public string Message { get; set; } = "";

    public void OnCutWaveIndex(int waveIndex)
    {
        if (waveIndex >= VaildWave)
        {
            OnDie();
        }
    }

    protected override void OnFirstStep() => message.Text = LanguageManager.GetInstance().GetOrKey(Message);

    protected override void OnStep()
    {
        base.OnStep();

        // The wave ends only once the fallen are carried off; a pin that points at an enemy should not outlast it that long.
        if (marked is null)
        {
            marked = Registry.TryGetEntityUnitOnCell(out var unit, entity.Tile, entity) && !unit.IsMine() ? unit : null;
        }
        else if (Entity.IsDead(marked))
        {
            OnDie();
        }
    }
}

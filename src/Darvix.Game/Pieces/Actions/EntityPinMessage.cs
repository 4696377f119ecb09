using Darvix.Engine.Objects;
using Darvix.Foundation;

namespace Darvix.Pieces;

/// <summary>A message pinned over a cell until a wave ends, or until the enemy that it marks there dies; a hole marks no one.</summary>
public sealed class EntityPinMessage() : AnchoredActionWidget("prefabEntityPinMessage")
{
    /// <summary>Above the head and the raised weapon of a unit, and above the kegs and gates that pins mark, in world units.</summary>
    private const float OverHeads = 1.6f;

    /// <summary>From the balloon's centre down to the tip of its tail at the low end of its bobbing, with a little air below.</summary>
    private const float TailReach = 68;

    private Entity? marked;

    /// <summary>The end of this wave, or of a later one, removes the pin.</summary>
    public int VaildWave { get; set; }

    /// <summary>A text key.</summary>
    public string Message { get; set; } = "";

    private SceneObject Balloon => field ??= UIObject.Child("balloon");

    public void OnCutWaveIndex(int waveIndex)
    {
        if (waveIndex >= VaildWave)
        {
            OnDie();
        }
    }

    protected override void OnFirstStep()
    {
        message.Text = LanguageManager.GetInstance().GetOrKey(Message);
        RaiseBalloon();
    }

    protected override void OnStep()
    {
        base.OnStep();
        RaiseBalloon();

        // The wave ends only once the fallen are carried off; a pin that points at an enemy should not outlast it that long.
        // Whoever is over a hole is falling in, and the pin stays there for the others of its wave.
        if (entity.Tile.IsHole)
        {
            return;
        }

        if (marked is null)
        {
            marked = Registry.TryGetEntityUnitOnCell(out var unit, entity.Tile, entity) && !unit.IsMine() ? unit : null;
        }
        else if (Entity.IsDead(marked))
        {
            OnDie();
        }
    }

    // Over the heads as the camera sees them now, so that a zoom keeps what stands on the cell in sight beneath the words.
    private void RaiseBalloon()
    {
        if (HudLayer.TrySee(Transform.Position, out var foot) && HudLayer.TrySee(Transform.Position + (Vector3.UnitY * OverHeads), out var heads))
        {
            Balloon.Transform.LocalPosition = heads - foot + (Vector3.UnitY * TailReach);
        }
    }
}

using Darvix.Foundation;

namespace Darvix.Pieces;

/// <summary>Makes the units of a side flash once a second until a wave ends, to show the player what to tap.</summary>
public sealed class EntityTouchEffectMat : EntityComponent, IDieListener
{
    private readonly TimeCounter timeCounterUpdate = new(1);

    /// <summary>The end of this wave, or of a later one, ends the flashing.</summary>
    public int ValidWave { get; set; }

    /// <summary>1 for the player's units, -1 for all others, anything else for everyone.</summary>
    public int TargetSide { get; set; }

    public override void OnCreate() => Initialize();

    /// <summary>Has nothing to build: the flashes belong to the units' own displays.</summary>
    public void Initialize()
    {
    }

    public void UpdateEntity()
    {
        foreach (var unit in Registry.getListUnits)
        {
            if (!Entity.IsDead(unit) && IsOnTargetSide(unit) && unit.Tile.IsPassable(unit))
            {
                unit.comHUD?.TwinkleTouchEffect();
            }
        }
    }

    public void OnCutWaveIndex(int waveIndex)
    {
        if (waveIndex >= ValidWave)
        {
            OnDie();
        }
    }

    public void OnDie() => Registry.Destroy(entity);

    protected override void OnStep()
    {
        if (timeCounterUpdate.IsElapsed())
        {
            UpdateEntity();
        }
    }

    private bool IsOnTargetSide(Entity unit) => TargetSide switch
    {
        TeamSide.Player => unit.bAttacker,
        TeamSide.Enemy => !unit.bAttacker,
        _ => true,
    };
}

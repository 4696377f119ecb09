/*
 * Fires a spawner's table row after a delay. Shot starts the Firing routine, which waits and then
 * picks a unit, a drama or an action prop by generateType. Triggered is shared by these paths and
 * stops a second pending shot from spawning again. Loading a record resets it, so the spawner can
 * fire once more.
 */
using Darvix.Data;
using Darvix.Engine.Maths;
using Darvix.Engine.Routines;

namespace Darvix.Pieces;

/// <summary>A spawner: when its wave fires it, it brings a unit, a dialogue or an action prop onto its cell, once.</summary>
public sealed partial class EntityShot : EntityComponent, IDieListener
{
    private const int FacingCount = 6;

    private int rotation;

    public bool Triggered { get; set; }

    /// <summary>The spawner's table row.</summary>
    public int id { get; set; }

    /// <summary>The wave in which it fires.</summary>
    public int index { get; set; }

    /// <summary>Which of the six neighbours the spawned unit faces. In the editor, the unit on the cell turns along.</summary>
    public int Rotation
    {
        get => rotation;
        set
        {
            // Values outside 0 to 5 become 0 instead of wrapping: both 7 and -1 give 0.
            rotation = value is >= 0 and < FacingCount ? value : 0;
            if (Instance.IsDevelopment && Registry.TryGetEntityUnitOnCell(out var preview, entity.CurrentCell))
            {
                preview.Transform.Rotation = Facing;
            }
        }
    }

    /// <summary>
    /// The 30 degree offset is added to steps of 60, so rotation 0 faces 30 degrees and rotation 2
    /// faces 150.
    /// </summary>
    private Quaternion Facing => Rotations.About(Entity.up, (rotation * 60f) + 30);

    public override void OnCreate()
    {
        if (Instance.IsDevelopment)
        {
            InitializeDevelopment();
        }
    }

    public void Shot(float delayTime)
    {
        if (description.IsDescriptionType(Description.Type.Shot))
        {
            Run(Firing(delayTime));
        }
        else
        {
            Debug.LogError("is not shot entity");
        }
    }

    /// <summary>
    /// Ends a shot still waiting out its delay, so a spawner that dies first brings nothing.
    /// </summary>
    public void OnDie() => StopRoutines();

    public EntityPersist.SerializeInfo.Shot SerializeInfo() => new() { id = id, index = index, rotation = rotation };

    /// <summary>
    /// Writes the rotation field directly, so loading does not turn a preview unit as the Rotation
    /// setter would.
    /// </summary>
    public void DeserializeInfo(EntityPersist.SerializeInfo.Shot deserializeInfo)
    {
        (id, index, rotation) = (deserializeInfo.id, deserializeInfo.index, deserializeInfo.rotation);
        Triggered = false;
    }

    private IEnumerator<Wait> Firing(float delayTime)
    {
        // The wait comes before the Triggered check. With two shots pending, the first to finish
        // sets the flag and the other then sees it and stops.
        yield return Wait.Seconds(delayTime);

        // A boss's spawner is fired early by the ready screen, and again by its wave if that shot is still pending.
        if (Triggered)
        {
            yield break;
        }

        switch (description.generateType)
        {
            // The range pattern relies on the order of the enum: members placed between player1
            // and unit are spawned as units too.
            case >= Description.GenerateType.player1 and <= Description.GenerateType.unit:
                shotUnit();
                break;
            case Description.GenerateType.drama:
                shotDarama();
                break;
            case Description.GenerateType.actionprop:
                shotActionProp();
                break;
        }
    }

    private void shotUnit()
    {
        // An unknown unit name leaves Triggered false, so a later Shot tries again.
        if (Table.GetByName(description.strShotUnitName) is not { } row)
        {
            return;
        }

        var isMine = description.intTeamSide == TeamSide.Player;
        var isNeutral = description.intTeamSide == TeamSide.Neutral;
        var unit = Registry.CreateUnit(row, entity.Tile, Entity.front.Rotated(Facing).Normalized(), isMine, isNeutral, index);
        // The number in the name is the spawner's uid, not the unit's. Neutral units get "B", as
        // enemies do.
        unit?.Object.Name = $"unit_{(isMine ? "A" : "B")}_{entity.uid}";
        Triggered = true;
    }

    private void shotDarama()
    {
        // Marked even outside the application, where no drama is created; shotActionProp does the
        // same.
        Triggered = true;
        if (Instance.IsApplication)
        {
            Registry.CreateDramaScript(Table.GetByName(description.strAction), entity.Tile);
        }
    }

    private void shotActionProp()
    {
        Triggered = true;
        if (!Instance.IsApplication)
        {
            return;
        }

        var row = Table.GetByName(description.strAction);
        // A negative wave means the spawner's own: -1 with index 3 gives 3, while 0 stays 0.
        var validWave = description.intValidWave < 0 ? index : description.intValidWave;
        // CreateActionPropIgnore is tried only when CreateActionProp returns null. The cases are
        // tested in order, so a prop with several of these components has only the first one
        // filled in, and a null prop matches none.
        switch (Registry.CreateActionProp(row, entity.Tile) ?? Registry.CreateActionPropIgnore(row, entity.Tile))
        {
            case { comCountMat: { } mat }:
                mat.Count = description.intCountMap;
                break;
            case { comEntityPinMessage: { } pin }:
                (pin.VaildWave, pin.Message) = (validWave, description.strActionMessage);
                break;
            case { comEntityTipMessage: { } tip }:
                (tip.ValidWave, tip.Message) = (validWave, description.strActionMessage);
                break;
            case { comTouchEffectMat: { } hint }:
                (hint.ValidWave, hint.TargetSide) = (validWave, description.intTeamSide);
                break;
        }
    }
}

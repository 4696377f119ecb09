/*
 * Carries a unit through a fall with its own state machine. `DROP` picks a landing cell and sinks
 * the body while fading it, `FALL` moves the hidden body to that cell, waits briefly and starts
 * the clip, and a delayed `Land` applies damage and ends in `DONE`, which returns to `STAND_BY` on
 * its next step. `EntityAI` starts this through `SetDrop` and polls `IsDrop` to learn when it is
 * over. With no cell to land on, the unit dies instead.
 */
using Darvix.Engine.Maths;
using Darvix.Engine.Objects;
using Darvix.Foundation;
using Darvix.World;

namespace Darvix.Pieces;

// Falling: down through a hole, then out of the sky onto a random cell that allows it.
public sealed partial class EntityMove
{
    /// <summary>How long the "Drop" clip takes to bring the body down.</summary>
    public const float LandingTime = 0.3f;

    /// <summary>
    /// Applied once per step: from height 0, a `SinkDepth` of 10 takes 50 steps.
    /// </summary>
    private const float SinkPerStep = 0.2f;
    private const float SinkDepth = 10;
    private const float FallDelay = 0.1f;

    internal static readonly Color fromColor_drop = new(0.5f, 0.5f, 0.5f, 0.5f);
    internal static readonly Color toColor_drop = new(0.5f, 0.5f, 0.5f, 0);

    private static readonly SimpleAudioClipArray clipDownCrash = SimpleAudioClipArray.Numbered("SFX/sfx_drop_common", 5);

    private readonly EnumStateMachine<dropState> drop = new();
    private readonly TimeCounter timeCounterFallDelay = new(FallDelay);
    /// <summary>
    /// `AwaitDescent` runs on every step of `FALL`; this flag lets it start the clip and schedule
    /// the landing only once.
    /// </summary>
    private bool isFallDelayed;
    private Cell? fallCell;

    public enum dropState
    {
        STAND_BY,
        DROP,
        FALL,
        DONE,
    }

    /// <summary>True from the start of a fall until one step after the landing.</summary>
    public bool IsDrop => drop.GetCurrent() != dropState.STAND_BY;

    public static void ShoutEffect(Entity target, string effectName, float scale, float life, float fade, float fadeStep) =>
        EntityTemplates.Attach(effectName, target.Object, target.GetDirection(), scale, life, fade, fadeStep);

    /// <summary>Marks the cell on which the unit will come down.</summary>
    public static void ShotDropPointEffect(Cell? fallCell)
    {
        if (fallCell?.getCellEntity is { } ground)
        {
            ShoutEffect(ground, "dropPoint", scale: 1, life: 0.2f, fade: 1, fadeStep: 0.05f);
        }
    }

    public void SetDrop() => drop.SetState(dropState.DROP);

    /// <summary>The thud of a landing.</summary>
    public void ShotDropEffect()
    {
        ShoutEffect(entity, "downCrash_effect", scale: 1, life: 1, fade: 1, fadeStep: 0.05f);
        clipDownCrash.Play();
        entity.Twinkle(Color.White);
        World.field.OnBounce(true);
        KickCamera();
    }

    private void InitializeFSM_drop()
    {
        // The stars of an earlier fall are hidden on leaving `DROP`, before the unit comes down
        // again.
        drop.SetCallback(dropState.DROP, _ => BeginSinking(), Sink, _ => compMotion.HideStun());
        drop.SetCallback(dropState.FALL, _ => MoveAboveLandingCell(), AwaitDescent, null);
        drop.SetCallback(dropState.DONE, null, () => drop.SetState(dropState.STAND_BY), null);
    }

    private void BeginSinking()
    {
        // A walk that went on would carry the unit sideways through the rock.
        path.Clear();
        if (World.field.GetRepositionableCell(out fallCell))
        {
            ShotDropPointEffect(fallCell);
        }
        else
        {
            Perish();
        }
    }

    private void Sink()
    {
        Transform.LocalPosition -= new Vector3(0, SinkPerStep, 0);
        // The share of the way down: at a height of -4 it is 0.4, which takes the alpha from 0.5
        // to 0.3.
        var share = Transform.LocalPosition.Y / -SinkDepth;
        entity.SetColor(Color.Lerp(fromColor_drop, toColor_drop, share));
        if (share >= 1)
        {
            drop.SetState(dropState.FALL);
        }
    }

    private void MoveAboveLandingCell()
    {
        if (fallCell is not { cellPosition: var hex })
        {
            Perish();
            return;
        }

        isFallDelayed = false;
        timeCounterFallDelay.Init();
        // Hidden before the move, so the body is not seen at the landing cell until the clip has
        // lifted it and `Reappear` runs.
        entity.EnableCharacterRoot = false;
        Transform.Position = Field.CellPositionToWorldPosition((int)hex.X, (int)hex.Y, (int)hex.Z);
    }

    private void AwaitDescent()
    {
        if (!isFallDelayed && timeCounterFallDelay.IsElapsed())
        {
            isFallDelayed = true;
            compMotion.OnDrop(Reappear);
            // The landing is timed from the start of the clip and does not wait for `Reappear`, so
            // `LandingTime` has to match the clip.
            After(LandingTime, () => Land(fallCell ?? entity.Tile));
        }
    }

    private void Reappear()
    {
        // A unit that was killed on its way down has exploded already.
        entity.EnableCharacterRoot = !entity.IsDead();
        entity.SetColor(fromColor_drop);
    }

    private void Land(Cell cell)
    {
        entity.CurrentCell = cell;
        // A negative `droppedDamage`, or a cell without a ground entity, skips the whole block: no
        // damage, no thud and no restart of the special attack's cool-down. A value of 0 still
        // brings the thud and the restart.
        if (cell.getCellEntity?.GetDescription() is { droppedDamage: >= 0 and var damage })
        {
            // The unit counts as its own attacker, so `lastDamagedEntity` then points to itself.
            compLife.GainDmgOrHeal(-LoweredBy(Director.Buff.Type.DropDamage, damage), entity, EntityLife.DamageType.external, cell);
            compAttack.getSpecialAttack.Restart();
            ShotDropEffect();
        }

        if (description.IsTrauma(UnitClass.Summoner) || description.IsTrauma(UnitClass.Puncher))
        {
            entity.ShotSupporterByTrauma(description.countMaxSupporter, description.countMaxSupporter);
        }

        drop.SetState(dropState.DONE);
    }

    private void Perish()
    {
        compLife.Die();
        // The machine must finish even for a dead unit, or `IsDrop` would stay true.
        drop.SetState(dropState.DONE);
    }
}

/*
 * Turns a press on an own unit, an enemy or a free tile into a gesture, and the gesture into a
 * command for a unit's comAI. Each press handler gives BeginGesture local functions for move,
 * release and cancel, which capture the unit and outlive the handler. OnTouchUp ends the gesture
 * before it calls the release function, which resolves the final tile or target and passes it to
 * DropOn, SendVolunteerAfter or SendVolunteerTo. Flags and selection are undone on cancel as well
 * as on release, and each step tests again whether the unit is dead.
 */
using System.Diagnostics.CodeAnalysis;
using Darvix.Engine.Core;
using Darvix.Foundation;
using Darvix.Pieces;

namespace Darvix.World;

// The three gestures that give orders. Any unit may die while the finger is down, and then counts as gone.
public sealed partial class TouchManager
{
    private static readonly SimpleAudioClip clipSelectDown = new("SFX/sfx_control_select");
    private static readonly SimpleAudioClip clipSelectUp = new("SFX/sfx_control_move");
    private static readonly TouchDelegate Ignore = _ => { };

    private static WorldManager World => WorldManager.Current;

    /// <summary>Dragging an own unit: onto a tile to walk, onto an enemy to attack, onto itself for its special attack.</summary>
    [SuppressMessage("Style", "IDE0060:Remove unused parameter", Justification = "The presses are routed alike; only the camera's drag reads where the finger is.")]
    public void OnUnitTouchDown(Vector2 point, Entity unit)
    {
        Select(unit, true);
        clipSelectDown.Play();
        BeginGesture(at => ShowFlag(unit, TargetCell(at, out _)), Release, LetGo);

        void Release(Vector2 at)
        {
            Log.Error("OnUnitTouch - UP");
            if (Entity.IsDead(unit))
            {
                return;
            }

            HideFlag(unit);
            // A unit without a path drawing gets no order, but is still deselected below.
            if (unit.comPathDrawing is not null && TargetCell(at, out var pointedAt) is { } cell)
            {
                // A tile that passes the test with the pointed-at unit is kept, so DropOn can find
                // that unit on it. Otherwise the unit is sent to a free tile toward it, or nowhere
                // if there is none.
                DropOn(unit, cell.IsPassable(pointedAt) ? cell : FreeCellToward(unit, cell));
            }

            Select(unit, false);
            clipSelectUp.Play();
        }

        void LetGo()
        {
            HideFlag(unit);
            Select(unit, false);
        }
    }

    /// <summary>Tapping an enemy sends the best placed unit after it.</summary>
    [SuppressMessage("Style", "IDE0060:Remove unused parameter", Justification = "The presses are routed alike; only the camera's drag reads where the finger is.")]
    public void OnAttackableUnitTouchDown(Vector2 point, Entity enemy)
    {
        Select(enemy, true);
        BeginGesture(Ignore, Release, LetGo);

        void Release(Vector2 at)
        {
            // The finger must lift over the same enemy; sliding off it before release gives no
            // order.
            if (!Entity.IsDead(enemy) && enemy.comAI is not null && PickUnit(at) == enemy)
            {
                SendVolunteerAfter(enemy);
            }

            LetGo();
        }

        void LetGo() => Select(enemy, false);
    }

    /// <summary>Pressing a free tile sends the best placed unit to wherever the finger is lifted.</summary>
    [SuppressMessage("Style", "IDE0060:Remove unused parameter", Justification = "The presses are routed alike; only the camera's drag reads where the finger is.")]
    public void OnCellTouchDown(Vector2 point, Cell cell)
    {
        if (World.entities.GetMoveVolunteerEntity(cell) is not { } volunteer)
        {
            // Even with nobody to send, the gesture is claimed, because a null move delegate would
            // let this drag move the camera.
            BeginGesture(Ignore, Ignore, onCancel: null);
            return;
        }

        // Taken at the press, before DrawPath replaces the path, so that SendVolunteerTo can
        // recognise a repeated order.
        var formerDestination = volunteer.comPathDrawing?.Destination;
        // A tap without movement orders the pressed tile. Dragging replaces it with the tile under
        // the finger, and a finger off the field keeps the last one.
        var destination = cell;
        BeginGesture(Move, Release, () => HideFlag(volunteer));

        void Move(Vector2 at)
        {
            if (PickCell(at, isPassable: false) is { } under)
            {
                destination = under;
                ShowFlag(volunteer, under);
            }
        }

        void Release(Vector2 at)
        {
            HideFlag(volunteer);
            if (!Entity.IsDead(volunteer) && FreeCellToward(volunteer, destination) is { } free)
            {
                SendVolunteerTo(volunteer, free, formerDestination);
            }
        }
    }

    /// <summary>
    /// The tile's occupant decides the order: none means walk, the unit itself means special
    /// attack, and an enemy becomes the target if the brain accepts it. Any other occupant means no
    /// order and no acknowledgement.
    /// </summary>
    private static void DropOn(Entity unit, Cell? cell)
    {
        if (cell is null || unit.comAI is not { } brain)
        {
            return;
        }

        if (!World.entities.TryGetEntityUnitOnCell(out var occupant, cell, null))
        {
            Walk(unit, brain, cell);
            Acknowledge();
        }
        else if (occupant == unit)
        {
            brain.SetSpecialAttack();
            Acknowledge();
        }
        else if (occupant.IsEnemy(unit) && brain.SetCommandTarget(occupant.uid))
        {
            MarkTargeted(occupant);
        }
    }

    private static void Walk(Entity unit, EntityAI brain, Cell destination)
    {
        if (unit.stateVictory)
        {
            return;
        }

        // The path is drawn before the command, since a dazed unit gets no command now and only
        // keeps the path.
        DrawPath(unit, destination);
        if (IsDazed(brain) || brain.SetCommandMove())
        {
            return;
        }

        brain.OnYeah();
        // After a refused command the new path stays only if the unit is in a moving state;
        // otherwise it is cleared.
        if (brain.GetAICurrentState is not (EntityAI.State.CommandMove or EntityAI.State.Move))
        {
            unit.comPathDrawing?.Clear();
        }
    }

    private static void SendVolunteerAfter(Entity enemy)
    {
        if (World.entities.GetAttackVolunteerEntity(enemy)?.comAI is not { } brain)
        {
            return;
        }

        // A volunteer already in CommandTarget against this enemy gets nothing new, and one in
        // Move toward it only answers with OnYeah. Any other state or target gets a fresh command.
        if (brain.forceTarget != enemy || brain.GetAICurrentState is not (EntityAI.State.CommandTarget or EntityAI.State.Move))
        {
            brain.SetCommandTarget(enemy.uid);
            MarkTargeted(enemy);
        }
        else if (brain.GetAICurrentState == EntityAI.State.Move)
        {
            brain.OnYeah();
        }
    }

    private static void SendVolunteerTo(Entity volunteer, Cell destination, Cell? formerDestination)
    {
        if (volunteer.comAI is not { } brain)
        {
            return;
        }

        if (volunteer.stateVictory)
        {
            Acknowledge();
            return;
        }

        // Ordering the tile the unit was already heading for leaves its path and command alone.
        if (destination == formerDestination)
        {
            brain.OnYeah();
            return;
        }

        DrawPath(volunteer, destination);
        if (IsDazed(brain))
        {
            return;
        }

        if (brain.SetCommandMove())
        {
            Acknowledge();
        }
        else
        {
            brain.OnYeah();
        }
    }

    /// <summary>A dazed unit keeps the path that it is given, for when it comes round.</summary>
    private static bool IsDazed(EntityAI brain) => brain.GetAICurrentState is EntityAI.State.Sleep or EntityAI.State.Stun;

    /// <summary>
    /// Null when the unit stands on no tile or the field finds no passable one; callers then give
    /// no order.
    /// </summary>
    private static Cell? FreeCellToward(Entity unit, Cell goal) =>
        unit.CurrentCell is { } from && World.field.GetOptimumPassableCell(out var free, from, goal) ? free : null;

    private static void DrawPath(Entity unit, Cell destination)
    {
        if (unit is { comPathDrawing: { } path, CurrentCell: { } start })
        {
            path.Clear();
            path.BeginPath(start);
            path.AddPath(destination);
            path.EndPath();
        }
    }

    /// <summary>
    /// A null tile changes nothing, so the flag stays at the last valid tile. A unit with moveSpeed
    /// 0 gets no flag.
    /// </summary>
    private static void ShowFlag(Entity unit, Cell? cell)
    {
        if (cell is not null && !Entity.IsDead(unit) && unit.GetDescription().moveSpeed > 0)
        {
            unit.comPathDrawing?.FlagShow(true, cell.Transform.Position);
            unit.comHUD?.ShowHUDFlag(true, true);
        }
    }

    private static void HideFlag(Entity unit)
    {
        if (!Entity.IsDead(unit))
        {
            unit.comPathDrawing?.FlagShow(false, Vector3.Zero);
            unit.comHUD?.ShowHUDFlag(false, true);
        }
    }

    private static void Select(Entity unit, bool selected)
    {
        if (!Entity.IsDead(unit))
        {
            unit.Object.Broadcast<ISelectListener>(listener => listener.OnSelect(selected));
        }
    }

    private static void MarkTargeted(Entity enemy)
    {
        enemy.comHUD?.EnableTargeted = true;
        Acknowledge();
    }

    private static void Acknowledge() => World.field.OnBounce(isSound: true);
}

/*
 * Turns an order into one press and one release on the stage's input queue. Give chooses the two
 * ends of the gesture, and each end is found by projecting spots on a body or a tile to the screen
 * and asking the touch manager what it picks there. An end counts only if it picks the wanted unit
 * or tile, so an order without two such ends sends no input. The points are worked out anew for
 * each gesture, because they hold only for the present camera and positions.
 */
using Darvix.Dev.Driver;
using Darvix.Engine.Core;
using Darvix.Engine.Inputs;
using Darvix.Engine.Objects;
using Darvix.Engine.Widgets;
using Darvix.Pieces;
using Darvix.World;
using Vantrel.Application;

namespace Darvix.Dev.Bots;

/// <summary>The bot's finger. It cannot touch what a widget covers or what lies off the screen.</summary>
internal static class Hand
{
    /// <summary>
    /// The heights are tried in this order, so of the 4 x 7 = 28 spots the seven at 0.5 come first
    /// and those at 1.3 last.
    /// </summary>
    private static readonly Vector3[] BodySpots = [.. Around(0.2f, 0.5f, 0.85f, 0.15f, 1.3f)];
    private static readonly Vector3[] TileSpots = [.. Around(0.35f, 0f)];

    private static InputQueue Input => Stage.Current.Input;

    private static TouchManager Touch => Instance.touchManager;

    private static WorldManager World => Instance.worldManager;

    /// <summary>False when no gesture can give the order from this view.</summary>
    public static bool Give(Order order) => order switch
    {
        Order.Walk(var unit, var goal) => Drag(PointOn(unit), PointOn(goal)) || Drag(PointThatCalls(unit), PointOver(goal)),
        Order.Strike(var unit, var target) => Drag(PointOn(unit), PointOn(target))
            || (World.entities.GetAttackVolunteerEntity(target) == unit && Drag(PointOn(target), PointOn(target))),
        _ => false,
    };

    public static bool Tap(SceneObject button) =>
        button.Get<HitArea>() is { } area && GameDriver.CanReach(area) && Drag(GameDriver.PlaceOf(area), GameDriver.PlaceOf(area));

    /// <summary>
    /// Both ends must be known before anything is queued; a failed try therefore leaves no half
    /// gesture behind, and Give can go on to its second choice. The same point twice makes a tap.
    /// </summary>
    private static bool Drag(Vector2? from, Vector2? to)
    {
        if (from is not { } press || to is not { } release)
        {
            return false;
        }

        Input.Press(press);
        Input.Release(release);
        return true;
    }

    /// <summary>A free tile that this unit would answer. A finger that slides on from there reaches tiles that bodies hide.</summary>
    private static Vector2? PointThatCalls(Entity unit) => World.field.Tiles
        .Where(tile => tile.IsPassable(null) && World.entities.GetMoveVolunteerEntity(tile) == unit)
        .Select(PointOn)
        .FirstOrDefault(point => point is not null);

    /// <summary>
    /// Unlike PointOn, this accepts a point where a unit would be picked first, which is how Give
    /// reaches a tile hidden by a body.
    /// </summary>
    private static Vector2? PointOver(Cell cell) =>
        FirstClear(cell.Transform.Position, TileSpots, point => Touch.PickCell(point, false) == cell);

    private static Vector2? PointOn(Entity unit) => FirstClear(unit.Transform.Position, BodySpots, point => Touch.PickUnit(point) == unit);

    private static Vector2? PointOn(Cell cell) =>
        FirstClear(cell.Transform.Position, TileSpots, point => Touch.PickUnit(point) is null && Touch.PickCell(point, false) == cell);

    /// <summary>
    /// The order of the spots is the order of preference. Null means that each one was off the
    /// screen, under a widget or picked something else.
    /// </summary>
    private static Vector2? FirstClear(Vector3 centre, Vector3[] spots, Func<Vector2, bool> hits)
    {
        foreach (var spot in spots)
        {
            var point = World.rtsCamera.compCamera.WorldToScreen(centre + spot);
            if (point is { X: >= 0 and < Screen.Width, Y: >= 0 and < Screen.Height } && !Touch.IsHitUI(point) && hits(point))
            {
                return point;
            }
        }

        return null;
    }

    /// <summary>At each height, the centre and six spots around it.</summary>
    private static IEnumerable<Vector3> Around(float radius, params float[] heights) =>
        from height in heights
        from offset in Battlefield.Sides.Select(side => side * radius).Prepend(Vector3.Zero)
        select offset with { Y = height };
}

using Vantrel.Application;

namespace Darvix.Dev;

/// <summary>The bot's finger. It touches only what it can see: a thing that is covered or off the screen cannot be reached.</summary>
internal static class Hand
{
    private static readonly Vector3[] BodySpots = [.. Around(0.2f, 0.5f, 0.85f, 0.15f, 1.3f)];
    private static readonly Vector3[] TileSpots = [.. Around(0.35f, 0f)];

    private static InputQueue Input => Stage.Current.Input;

    private static TouchManager Touch => Instance.touchManager;

    /// <summary>Drags the unit onto its goal, or taps the goal if the unit is hidden and would volunteer.</summary>
    public static bool Give(Order order)
    {
        var registry = Instance.worldManager.entities;
        var (goal, volunteer) = order switch
        {
            Order.Walk walk => (PointOn(walk.Goal), registry.GetMoveVolunteerEntity(walk.Goal)),
            Order.Strike strike => (PointOn(strike.Target), registry.GetAttackVolunteerEntity(strike.Target)),
            _ => (null, null),
        };
        if (goal is not { } to || (PointOn(order.Unit) ?? (volunteer == order.Unit ? goal : null)) is not { } from)
        {
            return false;
        }

        Input.Press(from);
        Input.Release(to);
        return true;
    }

    public static bool Tap(SceneObject button)
    {
        if (button.Get<HitArea>() is not { } area || !GameDriver.CanReach(area))
        {
            return false;
        }

        var point = GameDriver.PlaceOf(area);
        Input.Press(point);
        Input.Release(point);
        return true;
    }

    private static Vector2? PointOn(Entity unit) => FirstClear(unit.Transform.Position, BodySpots, point => Touch.PickUnit(point) == unit);

    private static Vector2? PointOn(Cell cell) =>
        FirstClear(cell.Transform.Position, TileSpots, point => Touch.PickUnit(point) is null && Touch.PickCell(point, false) == cell);

    private static Vector2? FirstClear(Vector3 centre, Vector3[] spots, Func<Vector2, bool> hits)
    {
        foreach (var spot in spots)
        {
            var point = Instance.worldManager.rtsCamera.compCamera.WorldToScreen(centre + spot);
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

using Darvix.Engine.Cameras;
using Darvix.Engine.Objects;
using Darvix.Engine.Widgets;
using Darvix.Pieces;

namespace Darvix.World;

// What lies under a screen point.
public sealed partial class TouchManager
{
    private static readonly LayerSet UnitLayer = LayerSet.Of("PickUnit");
    private static readonly LayerSet TileLayer = LayerSet.Of("Field");

    public bool IsHitUI(Vector2 point) => GetHitUI(point) is not null;

    public SceneObject? GetHitUI(Vector2 point) => Noted(HitArea.At(point)?.Object);

    public Entity? PickUnit(Vector2 point) => Pick(point, UnitLayer)?.Get<Entity>();

    /// <summary>The tile under a point; with <paramref name="isPassable"/>, only if a unit could walk onto it.</summary>
    public Cell? PickCell(Vector2 point, bool isPassable) =>
        Pick(point, TileLayer)?.Get<Cell>() is { } cell && (!isPassable || cell.IsPassable(null)) ? cell : null;

    private SceneObject? Pick(Vector2 point, LayerSet layers) =>
        Noted(Collider.Cast(cameraWorld.compCamera.RayThrough(point), layers)?.Object);

    private static SceneObject? Noted(SceneObject? hit)
    {
        if (hit is not null)
        {
            Debug.Log($"hitObj {hit.Name}");
        }

        return hit;
    }

    /// <summary>A unit under the finger stands for its tile, since its body hides the tiles behind it.</summary>
    private Cell? TargetCell(Vector2 point, out Entity? pointedAt)
    {
        pointedAt = PickUnit(point);
        return pointedAt?.CurrentCell ?? PickCell(point, isPassable: false);
    }
}

using Darvix.Engine.Core;
using Darvix.Engine.Maths;
using Darvix.Engine.Objects;

namespace Darvix.Engine.Cameras;

/// <summary>A box, or a hexagonal column pointed along z, that rays can hit.</summary>
[Indexed]
public sealed class Collider : Component
{
    private static readonly Vector3[] BoxAxes = [Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ];

    // In a space where the column is one unit wide and deep, each pair of faces lies half a unit along one of these.
    private static readonly Vector3[] HexAxes = [Vector3.UnitY, Vector3.UnitX, new(0.5f, 0, 1), new(-0.5f, 0, 1)];

    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    public bool Hexagonal { get; set; }

    /// <summary>The nearest running collider on the ray among those layers.</summary>
    public static Collider? Cast(Ray ray, LayerSet layers)
    {
        var (nearest, nearestDistance) = (default(Collider), float.PositiveInfinity);
        foreach (var component in Stage.Current.Components.Indexed<Collider>())
        {
            if (component is Collider { IsRunning: true } collider && layers.Contains(collider.Object.Layer)
                && collider.DistanceAlong(ray) is { } distance && distance < nearestDistance)
            {
                (nearest, nearestDistance) = (collider, distance);
            }
        }

        return nearest;
    }

    private float? DistanceAlong(Ray ray)
    {
        if (!Matrix4x4.Invert(Transform.Matrix, out var toLocal))
        {
            return null;
        }

        var size = Vector3.Max(Size, new Vector3(1e-3f));
        var origin = (Vector3.Transform(ray.Origin, toLocal) - Center) / size;
        var direction = Vector3.TransformNormal(ray.Direction, toLocal) / size;
        var (enter, leave) = (0f, float.PositiveInfinity);
        foreach (var axis in Hexagonal ? HexAxes : BoxAxes)
        {
            var (offset, speed) = (Vector3.Dot(origin, axis), Vector3.Dot(direction, axis));
            var (first, second) = ((-0.5f - offset) / speed, (0.5f - offset) / speed);
            (enter, leave) = (Math.Max(enter, Math.Min(first, second)), Math.Min(leave, Math.Max(first, second)));
        }

        return enter <= leave && float.IsFinite(enter) ? enter : null;
    }
}

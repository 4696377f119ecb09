/*
 * Holds a transform's three local values as one immutable value, which can be written back to a
 * transform or turned into a matrix that scales, turns, then moves.
 */
using Darvix.Engine.Objects;

namespace Darvix.Engine.Maths;

/// <summary>A local position, rotation and scale.</summary>
internal readonly record struct Pose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public Matrix4x4 Matrix => Rotations.Compose(Position, Rotation, Scale);

    public static Pose Of(Transform transform) => new(transform.LocalPosition, transform.LocalRotation, transform.LocalScale);

    public void ApplyTo(Transform transform) =>
        (transform.LocalPosition, transform.LocalRotation, transform.LocalScale) = (Position, Rotation, Scale);
}

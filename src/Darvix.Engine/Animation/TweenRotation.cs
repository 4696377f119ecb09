using Darvix.Engine.Maths;
using Darvix.Engine.Objects;

namespace Darvix.Engine.Animation;

/// <summary>Tweens the local rotation, in degrees about each axis.</summary>
public sealed class TweenRotation : VectorTween
{
    protected override void Apply(Vector3 value) => Transform.LocalRotation = Rotations.Euler(value);
}

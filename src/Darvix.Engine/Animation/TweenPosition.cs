/*
 * Writes the vector that VectorTween interpolates between From and To into
 * Transform.LocalPosition.
 */
using Darvix.Engine.Objects;

namespace Darvix.Engine.Animation;

/// <summary>Tweens the local position.</summary>
public sealed class TweenPosition : VectorTween
{
    protected override void Apply(Vector3 value) => Transform.LocalPosition = value;
}

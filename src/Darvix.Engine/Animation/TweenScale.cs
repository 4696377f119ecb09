/*
 * Writes the vector that VectorTween interpolates between From and To into Transform.LocalScale.
 */
using Darvix.Engine.Objects;

namespace Darvix.Engine.Animation;

/// <summary>Tweens the local scale.</summary>
public sealed class TweenScale : VectorTween
{
    protected override void Apply(Vector3 value) => Transform.LocalScale = value;
}

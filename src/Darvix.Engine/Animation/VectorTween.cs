namespace Darvix.Engine.Animation;

/// <summary>A tween of one part of the local transform.</summary>
public abstract class VectorTween : Tween
{
    public Vector3 From { get; set; }

    public Vector3 To { get; set; } = Vector3.One;

    protected abstract void Apply(Vector3 value);

    protected sealed override void Apply(float factor) => Apply(Vector3.Lerp(From, To, factor));
}

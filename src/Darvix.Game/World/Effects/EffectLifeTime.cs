namespace Darvix.World;

/// <summary>An effect that stays where it was put.</summary>
public sealed class EffectLifeTime : TimedEffect
{
    /// <summary>The length of the whole fade.</summary>
    public float fadeTime { get; set; } = 2;

    public float fadeStep { get; set; } = 0.02f;

    protected override (float Alpha, float Seconds) FadeStep => (fadeStep, fadeTime * fadeStep);
}

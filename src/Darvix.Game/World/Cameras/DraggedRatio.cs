namespace Darvix.World;

/// <summary>A value from 0 to 1 that takes its target at once, and coasts on for a moment when the finger is lifted.</summary>
internal sealed class DraggedRatio(float start)
{
    /// <summary>The middle, where a tilt rests.</summary>
    public const float Level = 0.5f;

    private const float Spring = 0.1f;

    private readonly Momentum momentum = new();

    public float Value { get; set => field = Math.Clamp(value, 0, 1); } = start;

    public float Target { get; set => field = Math.Clamp(value, 0, 1); } = start;

    public void Follow(bool isHeld, float t)
    {
        var change = Target - Value;
        Value = Target;
        if (momentum.Coast(change, isHeld, t) is { } coasted)
        {
            Value = Target = Value + coasted;
        }
    }

    /// <summary>Follows the finger, and springs back to <see cref="Level"/> without one.</summary>
    public void FollowOrSpringBack(bool isHeld, float t)
    {
        if (!isHeld)
        {
            Target = Value + ((Level - Value) * t * Spring);
        }

        Follow(isHeld, t);
    }
}

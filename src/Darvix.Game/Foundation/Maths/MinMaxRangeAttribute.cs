namespace Darvix.Foundation;

/// <summary>Marks a pair of numbers as a range within limits, for editing tools.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class MinMaxRangeAttribute(float minLimit, float maxLimit) : Attribute
{
    public float minLimit { get; } = minLimit;

    public float maxLimit { get; } = maxLimit;
}

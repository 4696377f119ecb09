namespace Darvix.Foundation;

/// <summary>Spreads a change over time, the larger steps first.</summary>
public sealed class SimpleTween
{
    private float targetDelta;
    private float totalTime;
    private float elapsedTime;

    public bool enabled { get; private set; }

    public void Set(float delta, float time) => (targetDelta, totalTime, elapsedTime, enabled) = (delta, time, 0, true);

    /// <summary>The share of the change that falls into this step.</summary>
    public float UpdateDelta(float deltaTime)
    {
        if (!enabled)
        {
            return 0;
        }

        var before = elapsedTime > 0 ? MathUtil.EaseOut(elapsedTime / totalTime) : 0;
        elapsedTime += deltaTime;
        enabled = elapsedTime < totalTime;
        var after = enabled ? MathUtil.EaseOut(elapsedTime / totalTime) : 1;
        return targetDelta * (after - before);
    }
}

namespace Darvix.World;

/// <summary>Remembers how a dragged value last changed, so that it coasts on for a moment when it is let go.</summary>
internal sealed class Momentum
{
    private const int RememberedSteps = 10;
    private const float Decay = 0.8f;

    private readonly Queue<float> changes = new(RememberedSteps + 1);
    private float speed;

    /// <summary>
    /// Takes this step's change of the value. Answers how far it coasts in this step, or null while a finger or its target moves it.
    /// </summary>
    public float? Coast(float change, bool isHeld, float t)
    {
        if (isHeld)
        {
            Remember(change);
        }

        if (isHeld || change != 0)
        {
            speed = 0;
            return null;
        }

        if (speed == 0)
        {
            speed = TakeSum() / RememberedSteps;
        }

        var coasted = speed;
        speed *= t * Decay;
        return coasted;
    }

    private void Remember(float change)
    {
        changes.Enqueue(change);
        if (changes.Count > RememberedSteps)
        {
            changes.Dequeue();
        }
    }

    private float TakeSum()
    {
        var sum = 0f;
        while (changes.TryDequeue(out var change))
        {
            sum += change;
        }

        return sum;
    }
}

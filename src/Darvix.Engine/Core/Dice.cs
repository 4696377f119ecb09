using Darvix.Engine.Maths;

namespace Darvix.Engine.Core;

/// <summary>The run's one seeded random source. Cosmetic effects use <see cref="Noise"/> instead.</summary>
public static class Dice
{
    /// <summary>A whole number from <paramref name="min"/> to just below <paramref name="limit"/>; min if there is none.</summary>
    public static int Range(int min, int limit) => limit <= min ? min : Stage.Current.Random.Next(min, limit);

    public static float Range(float min, float max) => min + ((max - min) * Stage.Current.Random.NextSingle());

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    /// <summary>A copy of the items in random order.</summary>
    public static IReadOnlyList<T> Shuffled<T>(IEnumerable<T> items)
    {
        var shuffled = items.ToArray();
        Stage.Current.Random.Shuffle(shuffled);
        return shuffled;
    }
}

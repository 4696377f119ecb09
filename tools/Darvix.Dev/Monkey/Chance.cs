namespace Darvix.Dev.Monkey;

/// <summary>The monkey's ways of making up its mind.</summary>
internal static class Chance
{
    public static bool OneIn(this Random random, int cases) => random.Next(cases) == 0;

    public static T Among<T>(this Random random, IReadOnlyList<T> items) => items[random.Next(items.Count)];

    /// <summary>Shuffles so that the heavier an item is, the likelier it comes first.</summary>
    public static IEnumerable<T> ByWeight<T>(this Random random, IEnumerable<T> items, Func<T, double> weight) =>
        items.OrderBy(item => -Math.Log(random.NextDouble()) / weight(item));
}

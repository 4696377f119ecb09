using Darvix.Dev.Commands;
using Darvix.Engine.Core;

namespace Darvix.Dev.Monkey;

/// <summary>Notices objects and components that pile up, by counting them in the same place again and again.</summary>
internal sealed class Census
{
    /// <summary>Windows build some things at their first showing, so a single rise means nothing.</summary>
    private const int MostRises = 3;

    private Dictionary<string, (int Count, int Rises)> before = [];

    public void Take(Stage stage)
    {
        var counts = stage.Everything()
            .AggregateBy(found => found.Parent?.Path ?? "the top of the scene", 0, (sum, found) => sum + 1 + found.Components.Length);
        before = counts.ToDictionary(place => place.Key, place => (place.Value, RisesAt(place.Key, place.Value)));
    }

    private int RisesAt(string place, int count)
    {
        var rises = before.TryGetValue(place, out var last) && count >= last.Count ? last.Rises + Math.Sign(count - last.Count) : 0;
        return rises <= MostRises ? rises : throw new DevException($"Objects and components pile up in {place}: there are {count} now.");
    }
}

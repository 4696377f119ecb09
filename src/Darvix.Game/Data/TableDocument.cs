using System.Text.Json;

namespace Darvix.Data;

/// <summary>What the documents of all tables have in common. Each adds its lists of rows; a missing list is empty.</summary>
public abstract class TableDocument
{
    public IReadOnlyList<KeyValue> variable { get; set; } = [];

    /// <summary>Every row of every list, in the order in which they are indexed.</summary>
    public abstract IEnumerable<TableRow> AllRows();

    /// <summary>Joins lists, leaving out any <c>null</c> written in place of a row.</summary>
    protected static IEnumerable<TRow> Join<TRow>(params IReadOnlyList<TRow>[] lists) => lists.SelectMany(list => list).OfType<TRow>();

    /// <summary>A pair of any two JSON values, both used as text.</summary>
    public readonly record struct KeyValue(JsonElement id, JsonElement value)
    {
        /// <summary>The complete pairs of a list by key. Of two with one key, the first stays.</summary>
        public static Dictionary<string, string> Index(IEnumerable<KeyValue> pairs)
        {
            var index = new Dictionary<string, string>();
            foreach (var pair in pairs.Where(pair => IsGiven(pair.id) && IsGiven(pair.value)))
            {
                index.TryAdd(pair.id.ToString(), pair.value.ToString());
            }

            return index;
        }

        private static bool IsGiven(JsonElement element) => element.ValueKind is not (JsonValueKind.Undefined or JsonValueKind.Null);
    }
}

namespace Darvix.Data;

/// <summary>Builds the maps of a table: rows by id, in the table's order. Of two rows with one id, the first stays.</summary>
internal static class RowMap
{
    public static IReadOnlyDictionary<int, TRow> Empty<TRow>() => new OrderedDictionary<int, TRow>();

    public static IReadOnlyDictionary<int, TRow> Of<TRow>(IEnumerable<TRow> rows)
        where TRow : TableRow => new OrderedDictionary<int, TRow>(
            rows.OfType<TRow>().DistinctBy(row => row.id).Select(row => KeyValuePair.Create(row.id, row)));

    /// <summary>The same, without rows that lack an id.</summary>
    public static IReadOnlyDictionary<int, TRow> OfNumbered<TRow>(IEnumerable<TRow> rows)
        where TRow : TableRow => Of(rows.Where(row => row is { id: not TableRow.NoId }));
}

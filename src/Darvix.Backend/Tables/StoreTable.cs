namespace Darvix.Backend.Tables;

/// <summary>The offers on sale. As in the store's window, a row without a price is not.</summary>
internal sealed class StoreTable(TableFile file, MainTable main)
{
    public IReadOnlyDictionary<int, HeartOffer> HeartOffers { get; } = OnSale(file, "heart")
        .ToDictionary(row => row.Id, row => new HeartOffer(row.Text(0), row.Amount(0), Gems: (int)MathF.Ceiling(row.Real(0))));

    /// <summary>The gem offers and packages by their product id in the platform store.</summary>
    public IReadOnlyDictionary<string, Product> Products { get; } = OnSale(file, "gem").Concat(OnSale(file, "mystery"))
        .Where(row => row.Text(1) != "")
        .DistinctBy(row => row.Text(1))
        .ToDictionary(row => row.Text(1), row => new Product(row, main));

    private static IEnumerable<Row> OnSale(TableFile file, string list) => file.Rows(list).Where(row => row.Real(0) > 0);
}

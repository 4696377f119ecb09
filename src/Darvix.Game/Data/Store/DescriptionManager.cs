/*
 * Sorts the store's offers into maps by id for gems, hearts and packages, and gathers those with a
 * product id into one more map. Index builds them all from one parsed document, and they are empty
 * until it has run. A purchase can thus be traced back to its offer by product id, through Product
 * or, for gems alone, through GetGemDescriptionByProductID.
 */
using Darvix.Data;

namespace Vantrel.Store;

/// <summary>The store table: offers of gems, hearts and packages.</summary>
public sealed class DescriptionManager() : TableManager<DescriptionManager.Data>("Store")
{
    public const int StarterPackage = 3010001;
    public const int PremiumPackage = 3010002;

    public IReadOnlyDictionary<int, Description> Gem { get; private set; } = RowMap.Empty<Description>();
    public IReadOnlyDictionary<int, Description> Heart { get; private set; } = RowMap.Empty<Description>();
    public IReadOnlyDictionary<int, Description> Mystery { get; private set; } = RowMap.Empty<Description>();

    /// <summary>The offers that cost money, by their product id.</summary>
    public IReadOnlyDictionary<string, Description> Product { get; private set; } = new Dictionary<string, Description>();

    public string? getStoreDescriptionBuff => ArchiveText;
    public string? getStoreDescriptionBuffAtResourcesExtra => LocalText;

    public Description? GetGemDescriptionByProductID(string productID) => Gem.Values.FirstOrDefault(offer => offer.PurchaseID == productID);

    protected override void Index(Data data)
    {
        // Rows without an id are dropped here, so they do not reach Product either.
        Gem = RowMap.OfNumbered(data.gem);
        Heart = RowMap.OfNumbered(data.heart);
        Mystery = RowMap.OfNumbered(data.mystery);
        // Built from the three maps, so it has to come after them. ToDictionary throws on a
        // repeated key, which DistinctBy prevents by keeping the first offer: gems win over
        // hearts, and hearts over packages.
        Product = Gem.Values.Concat(Heart.Values).Concat(Mystery.Values)
            .Where(offer => offer.PurchaseID != "")
            .DistinctBy(offer => offer.PurchaseID)
            .ToDictionary(offer => offer.PurchaseID);
    }

    /// <summary>The table's document.</summary>
    public sealed class Data : TableDocument
    {
        public IReadOnlyList<Description> gem { get; set; } = [];
        public IReadOnlyList<Description> heart { get; set; } = [];
        public IReadOnlyList<Description> mystery { get; set; } = [];

        public override IEnumerable<Description> AllRows() => Join(gem, heart, mystery);
    }
}

/*
 * Turns a store row into the prizes it gives and its premium time, with the row's id choosing
 * which columns count.
 */
namespace Darvix.Backend.Tables;

/// <summary>An offer of the platform store: gems, the starter package or the premium package.</summary>
internal sealed class Product
{
    private const int StarterId = 3010001;
    private const int PremiumId = 3010002;

    public Product(Row row, MainTable main)
    {
        // The lookup is lazy: an unknown id throws only when a package below spreads the items.
        var items = row.Numbers(2)
            .Select(id => new Prize.ItemPoint(main.Items.GetValueOrDefault(id) ?? throw row.Mistake($"{id} is no item")));
        // An amount of 50 gives the starter both 50 gems and 50 hearts.
        Contents = row.Id switch
        {
            StarterId => [new Prize.Gems(row.Amount(0)), new Prize.Hearts(row.Amount(0)), .. items],
            PremiumId => [.. items],
            _ => [new Prize.Gems(row.Amount(0))],
        };
        IsStarter = row.Id == StarterId;
        PremiumSeconds = row.Id == PremiumId ? row.Amount(1) : 0;
    }

    public IReadOnlyList<Prize> Contents { get; }

    public bool IsStarter { get; }

    public int PremiumSeconds { get; }
}

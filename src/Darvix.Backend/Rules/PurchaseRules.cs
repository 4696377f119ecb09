/*
 * Sells hearts for gems and hands out the products of the platform store. CloudFunction.Grant
 * calls Grant only for a new receipt but answers with Holdings in either case, and the login reply
 * is built on Holdings too.
 */
namespace Darvix.Backend.Rules;

/// <summary>Hearts bought with gems, and the offers of the platform store.</summary>
internal sealed class PurchaseRules(Call call)
{
    private readonly Player player = call.Player;

    public Reply BuyHearts(string type, int id)
    {
        var offer = call.Tables.Store.HeartOffers.GetValueOrDefault(id);
        Refusal.Unless(offer is not null && offer.Type == type);
        player.Wealth.SpendGems(offer.Gems);
        player.Wealth.AddHearts(offer.Hearts);
        return new Reply { ["wealth"] = player.Wealth };
    }

    public void Grant(string productId)
    {
        var product = call.Tables.Store.Products.GetValueOrDefault(productId);
        Refusal.Unless(product is not null && !(product.IsStarter && player.HasStarterPackage));
        foreach (var prize in product.Contents)
        {
            prize.GiveTo(player);
        }

        // CloudFunction.CarryOver reads this mark: a guest who has bought something can be moved,
        // and a profile that has is not overwritten.
        player.HasProgress = true;
        player.HasStarterPackage |= product.IsStarter;
        if (product.PremiumSeconds > 0)
        {
            // A running period keeps its start and grows: 500 seconds bought at 1000 and 500 more
            // at 1200 give a Duration of 1000. After its end, a new period starts now.
            player.Premium = player.Premium is { } running && running.End > call.Now
                ? running with { Duration = running.Duration + product.PremiumSeconds }
                : new PremiumPeriod(call.Now, product.PremiumSeconds);
        }
    }

    /// <summary>The members of the login reply that a purchase bears on.</summary>
    public Reply Holdings() =>
        new Reply { ["wealth"] = player.Wealth, ["costume"] = new CostumeRules(call).Describe(), ["presents"] = player.Presents }
            .WithOptional("starterpackage", player.HasStarterPackage ? 1 : null)
            .WithOptional("premiumpackage", player.Premium);
}

/*
 * Turns the loaded store and achievement tables into the lists that the platform store and the
 * games service take. Both managers must have loaded their tables before Publish is called.
 */
using Darvix.Platform;
using Darvix.Platform.Online;
using Offer = Vantrel.Store.Description;

namespace Darvix.App;

/// <summary>Tells the platform store and the games service what the tables hold for them.</summary>
internal static class ServiceCatalogue
{
    public static void Publish()
    {
        Host.Store.Products = [.. Instance.storeManager.Product.Values.Select(ProductOf)];
        Host.Games.Achievements = [.. Instance.achievementManager.Achievement.Values.Select(AchievementOf)];
    }

    private static ServiceAchievement AchievementOf(Vantrel.Achievement.Description row) => new(row.GPGSID, row.name, row.Medal);

    private static StoreProduct ProductOf(Offer offer)
    {
        // The two packages get a fixed phrase and the amount 0; any other offer passes on its own
        // MetaName and Value.
        var (phrase, amount) = offer.id switch
        {
            Vantrel.Store.DescriptionManager.StarterPackage => ("starter_package", 0),
            Vantrel.Store.DescriptionManager.PremiumPackage => ("premium_package", 0),
            _ => (offer.MetaName, offer.Value),
        };
        return new StoreProduct(offer.PurchaseID, phrase, amount, offer.iconName, offer.Cost);
    }
}

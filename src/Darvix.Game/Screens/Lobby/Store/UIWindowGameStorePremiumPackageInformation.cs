using Darvix.UI;

namespace Darvix.Screens.Lobby;

/// <summary>What the premium package holds: a period of further presents, and accessories.</summary>
public sealed class UIWindowGameStorePremiumPackageInformation() : PackagePopup(Vantrel.Store.DescriptionManager.PremiumPackage)
{
    protected override void Fill(Vantrel.Store.Description package)
    {
        base.Fill(package);
        Object.Localize("premiumGem/description", "about_permium_gem", package.PeriodDays);
    }
}

using Darvix.UI;

namespace Darvix.Screens.Lobby;

/// <summary>What the starter package holds: gems, as many hearts, and accessories.</summary>
public sealed class UIWindowGameStoreStarterPackageInformation() : PackagePopup(Vantrel.Store.DescriptionManager.StarterPackage)
{
    protected override void Fill(Vantrel.Store.Description package)
    {
        base.Fill(package);
        Object.Localize("wealth/gem/description", "gem +{0}", package.Value);
        Object.Localize("wealth/heart/description", "heart +{0}", package.Value);
    }
}

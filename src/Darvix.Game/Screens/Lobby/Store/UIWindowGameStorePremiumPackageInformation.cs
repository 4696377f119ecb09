namespace Darvix;

/// <summary>What the premium package holds: a period of further presents, and accessories.</summary>
public sealed class UIWindowGameStorePremiumPackageInformation() : PackagePopup(Vantrel.Store.DescriptionManager.PremiumPackage);

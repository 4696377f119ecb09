namespace Darvix.Platform.Online;

/// <summary>A product as the platform store shows it.</summary>
/// <param name="Phrase">The key of its name.</param>
/// <param name="Amount">How many it gives; 0 for a package.</param>
public sealed record StoreProduct(string Id, string Phrase, int Amount, string Icon, float Price);

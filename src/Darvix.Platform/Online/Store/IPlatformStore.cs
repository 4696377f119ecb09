namespace Darvix.Platform.Online;

/// <summary>The shop that sells what has a price in money.</summary>
public interface IPlatformStore
{
    IReadOnlyList<StoreProduct> Products { get; set; }

    /// <summary>The price as the player should read it; null for an unknown product.</summary>
    string? PriceOf(string productId);

    /// <summary>Sells a product and has the backend grant it. The result is the backend's, or null when the player cancels.</summary>
    void Purchase(string productId, Action<CloudResult?> done);
}

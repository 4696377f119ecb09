/*
 * Sells from the list in Products through a checkout sheet: confirming closes the sheet and then
 * has the cloud grant the product, while cancelling or dismissing it answers null.
 */
using System.Globalization;
using Darvix.Engine.Core;
using Darvix.Engine.Widgets;

namespace Darvix.Platform.Online;

/// <summary>A shop that charges nothing, and says so.</summary>
internal sealed class LocalStore(LocalCloud cloud) : IPlatformStore
{
    public IReadOnlyList<StoreProduct> Products { get; set; } = [];

    public string? PriceOf(string productId) => Find(productId)?.Price.ToString("$ 0.00", CultureInfo.InvariantCulture);

    public void Purchase(string productId, Action<CloudResult?> done)
    {
        if (Find(productId) is not { } product)
        {
            // Posted, so that an unknown product too is answered in a later step, never inside
            // this call.
            Stage.Current.Post(() => done(CloudResult.Failed(new KeyNotFoundException($"The store does not sell {productId}."))));
            return;
        }

        var sheet = Sheet.Open("Checkout", dismissed: () => done(null));
        var name = Label.Translator(product.Phrase);
        sheet.Object.Child<Sprite>("product").Image = product.Icon;
        // An amount of 3 reads "name × 3"; 0 leaves the name alone.
        sheet.Object.Child<Label>("name").Text = product.Amount > 0 ? $"{name} × {product.Amount}" : name;
        sheet.Object.Child<Label>("price").Text = $"{PriceOf(productId)}";
        sheet.Object.Child<Button>("cancel").Clicked = sheet.Dismiss;
        // A new GUID for each confirmation keeps two purchases of one product apart.
        sheet.Object.Child<Button>("confirm").Clicked = () => sheet.Close(() => cloud.Grant(productId, $"{Guid.NewGuid()}", done));
    }

    private StoreProduct? Find(string productId) => Products.FirstOrDefault(product => product.Id == productId);
}

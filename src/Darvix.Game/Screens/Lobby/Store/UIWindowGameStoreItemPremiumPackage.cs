/*
 * Rewrites the price and the caption of the premium entry whenever its time counter has elapsed.
 * The labels are looked up in the first step, and the row is set from outside once the component
 * has been added.
 */
using Darvix.Engine.Objects;
using Darvix.Engine.Widgets;
using Darvix.Foundation;
using Darvix.Platform;
using Darvix.UI;
using StoreRow = Vantrel.Store.Description;

namespace Darvix.Screens.Lobby;

/// <summary>Keeps the button of the store's premium entry up to date: the time left while the period runs, else the price.</summary>
public sealed class UIWindowGameStoreItemPremiumPackage : Component
{
    private readonly TimeCounter t = new(1);
    private Label? labelCost;
    private Label? labelCaption;

    public StoreRow? desc { get; set; }

    protected override void OnFirstStep()
    {
        labelCost = Object.Part<Label>("buy/cost");
        labelCaption = Object.Part<Label>("buy/captionLabel");
    }

    protected override void OnStep()
    {
        // The row is tested first, so the counter is not asked while there is nothing to show.
        if (desc is null || !t.IsElapsed())
        {
            return;
        }

        if (Instance.userManager.getPermiumPackage.period is > 0 and var period)
        {
            labelCost?.Text = TimeUtil.ConvertString(period);
            labelCaption?.Text = LanguageManager.Text("purchased");
        }
        else
        {
            labelCost?.Text = UIWindowGameStore.PriceOf(desc);
            // PriceOf falls back to the row's own cost when the platform store does not know the
            // product; the caption is then left empty instead of offering to buy.
            labelCaption?.Text = Host.Store.PriceOf(desc.PurchaseID) is null ? "" : LanguageManager.Text("buy");
        }
    }
}

/*
 * Shows the reward in rewardStar with its two prices. Each button compares the balance with the
 * cost, then lets Accept hand the choice to the constellation screen and close the popup.
 */
using Darvix.Screens.Lobby;
using Darvix.UI;
using static Darvix.Foundation.LanguageManager;

namespace Darvix.Screens.Modes;

/// <summary>Shows a constellation's locked reward, and offers it ahead of time for hearts or for message tokens.</summary>
public sealed class UIWindowGameConstellationReward : ConstellationOffer
{
    private const string MessageCostVariable = "rewardMessageCost";
    private const int DefaultCost = 30;

    /// <summary>The reward's row. The constellation screen sets it before it shows the popup.</summary>
    public Vantrel.Constellation.Description? rewardStar { get; set; }

    /// <summary>
    /// Serves both the label and the check in PayHearts, so the two agree; it is 30 when the table
    /// has no number.
    /// </summary>
    private static int HeartCost => Table.Number("rewardHeartCost") ?? DefaultCost;

    protected override void OnCreate()
    {
        base.OnCreate();
        Object.OnClick("btnUnlockHeart", PayHearts);
        Object.OnClick("btnUnlockMessage", PayTokens);
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (rewardStar is { rewardName: var name })
        {
            Object.SetRewardIcon("SpriteItem", name);
            // The doubled braces leave a literal {0}, so gems use the key "gem +{0}" together with
            // their amount. Other rewards use the bare name and show no amount.
            Object.SetText("title", name is "gem" or "heart" ? Text($"{name} +{{0}}", rewardStar.rewardValue) : Text(name));
        }

        Object.SetText("btnUnlockHeart/value", HeartCost);
        ShowPrice("btnUnlockMessage", MessageCostVariable);
    }

    /// <summary>
    /// Runs however the popup was closed, with or without a purchase.
    /// </summary>
    protected override void OnHide() => RefreshReadyScreen();

    private void PayHearts()
    {
        if (Instance.userManager.getWealth.heart < HeartCost)
        {
            UIWindowGameStore.Offer(this, UIWindowGameStore.ITEM_TYPE.HEART);
            return;
        }

        Accept(screen => screen.SetCompleteByHeart());
    }

    private void PayTokens()
    {
        // Having exactly the cost is enough. Too few tokens only bring up a message, whereas too
        // few hearts lead to the store.
        if (Instance.userManager.getMessageBox.count < (Table.Number(MessageCostVariable) ?? DefaultCost))
        {
            windowManager.ShowWindowMessageOK(Text("not enough message"));
            return;
        }

        Accept(screen => screen.SetCompleteByMessage());
    }
}

/*
 * Carries a purchase from the clicked entry to the receipt. Money goes to the platform store after
 * a check of the sign-in, gems go to the backend once the player confirms, and a video is shown
 * first and then reported to the backend. For money, the holdings on screen are refreshed before
 * the receipt opens; for gems and videos, that is the receipt's OK action.
 */
using Darvix.App;
using Darvix.Foundation;
using Darvix.Platform.Online;
using static Darvix.Foundation.LanguageManager;
using Present = Vantrel.UserManager.Presents.Present;
using PresentRow = Vantrel.Present.Description;
using PresentTable = Vantrel.Present.DescriptionManager;
using StoreRow = Vantrel.Store.Description;

namespace Darvix.Screens.Lobby;

// The three ways to pay: gems, money, and a video.
public sealed partial class UIWindowGameStore
{
    /// <summary>The store's entry among the presents for videos.</summary>
    private const int VideoIndex = 0;

    private const float HandOffDelay = 0.5f;

    /// <summary>
    /// Null if the window is not found. Callers then skip the receipt, and with it the callback
    /// they would have given it.
    /// </summary>
    private UIWindowGameBuyItem? Receipt => windowManager.Find<UIWindowGameBuyItem>();

    /// <summary>Hands an offer to the platform store. The wait window closes when that has ended, whichever way.</summary>
    public void func_ByPurchase(string productId) => BackendAction.Purchase(productId, bought: () =>
    {
        // The list is forced, because the tab has not changed and RefreshListItem would otherwise
        // return early. A package just bought can then take its taken look.
        RefreshHoldingsAndList();
        if (Instance.storeManager.Product.GetValueOrDefault(productId) is { } row)
        {
            Deliver(row);
        }
    });

    private void Deliver(StoreRow row)
    {
        if (row.type != StoreRow.TYPE.Mystery)
        {
            Receipt?.ShowSelf(row.MetaName, row.Value, null);
            return;
        }

        Receipt?.ShowPackage(row);
        // A package can change the presents, so the lobby redraws them, but only while it is
        // visible.
        if (windowManager.Find<UIWindowGamePersona>() is { Visible: true } lobby)
        {
            lobby.getPresents.Refresh();
        }
    }

    private void BuyWithMoney(StoreRow row)
    {
        switch (AWSManager.GetInstance())
        {
            case { Authorization: AWSManager.AUTHORIZATION.GUEST }:
                windowManager.ShowWindowMessageOK(Text("error_store_buy_guest"));
                break;
            // This arm has to stand before the plain GOOGLE one, which takes the remaining server
            // versions and answers with a message instead of a purchase.
            case { Authorization: AWSManager.AUTHORIZATION.GOOGLE, ServerVersion: AWSManager.SERVER_VERSION.PRODUCT }:
                windowManager.Show(WINDOW_GAME_WAIT);
                Coroutiner.CallDelayed(HandOffDelay, () => func_ByPurchase(row.PurchaseID));
                break;
            case { Authorization: AWSManager.AUTHORIZATION.GOOGLE }:
                windowManager.ShowWindowMessageOK(Text("error_store_buy_gem"));
                break;
        }
    }

    private void BuyWithGems(StoreRow row)
    {
        // A cost equal to the gems held is allowed: 30 gems buy an offer of 30. With fewer, no
        // request is sent.
        if (row.Cost > Instance.userManager.getWealth.gem)
        {
            windowManager.ShowWindowMessageOK(Text("there is not enough gem to buy"));
            return;
        }

        var purchase = new BackendAction(AWSManager.lambda_PATTERN.store, "buy") { ["type"] = row.MetaName, ["id"] = row.id };
        windowManager.ShowWindowMessageYesOrNo("", Text("do you want to buy?"), () => purchase.SendAndWait(reply =>
        {
            // The new wealth is taken from the reply, not reckoned here. The screens follow when
            // the player presses OK on the receipt.
            Instance.userManager.RefreshWealth(reply.Json("wealth"));
            Receipt?.ShowSelf(row.MetaName, row.Value, RefreshHoldings);
        }));
    }

    private void WatchVideo(PresentRow present) => PresentTable.ShowRewardedAd(result =>
    {
        if (result == VideoResult.Finished)
        {
            new BackendAction(AWSManager.lambda_PATTERN.store, "buybyad") { ["index"] = VideoIndex }
                .Send(reply => RewardVideo(reply, present));
        }
        else
        {
            windowManager.ShowWindowMessageOK(Text("error_ad_res"));
        }
    });

    private void RewardVideo(Reply reply, PresentRow watched)
    {
        Instance.userManager.RefreshWealth(reply.Json("wealth"));
        // The wealth is already taken over at this point; without a present in the reply there is
        // no receipt and the list stays as it is.
        if (!reply.Has("presentbyads"))
        {
            return;
        }

        if (reply.Record<Present>("presentbyads") is { } dealt)
        {
            // The newly dealt present takes the place of the watched one, and VideoPresent reads
            // it at the next build. The receipt below still shows the watched one, which was
            // passed in separately.
            Instance.userManager.getPresents.listPresentAds[VideoIndex] = dealt;
        }

        Receipt?.ShowSelf(watched.MetaName, watched.Value, () =>
        {
            RefreshHoldings();
            // The video entry stands in the gem tab, so that tab is rebuilt by force to show the
            // new present or to drop the entry.
            RefreshListItem(ITEM_TYPE.GEM, force: true);
        });
    }

    private void RefreshHoldings()
    {
        RefreshWealth();
        RefreshOwenWindow();
    }

    private void RefreshHoldingsAndList()
    {
        RefreshHoldings();
        RefreshListItem(itemType, force: true);
    }
}

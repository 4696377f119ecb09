/*
 * Checks whether the player can pay for a refresh in gems or with a video. Accept then passes the
 * choice to the constellation screen, which sends the request, and closes the popup.
 */
using Darvix.Engine.Widgets;
using Darvix.Foundation;
using Darvix.Platform.Online;
using Darvix.Screens.Lobby;
using Darvix.UI;
using Videos = Vantrel.Present.DescriptionManager;

namespace Darvix.Screens.Modes;

/// <summary>Offers the next constellation ahead of time, for gems or for watching a video.</summary>
public sealed class UIWindowGameConstellationRefresh : ConstellationOffer
{
    private const string GemCostVariable = "refreshGemCost";
    private const int DefaultGemCost = 5;

    /// <summary>
    /// A list too short to hold the present gives null, which fails the pattern and hides the
    /// button.
    /// </summary>
    private static bool CanWatchVideo => Videos.IsReadyAd()
        && Instance.userManager.getPresents.listPresentAds.ElementAtOrDefault(UIWindowGameConstellation.VideoPresent)
            is { IsOpenable: true };

    protected override void OnCreate()
    {
        base.OnCreate();
        Object.OnClick("btnUnlockGem", PayGems);
        Object.OnClick("btnUnlockAds", () => Videos.ShowRewardedAd(OnVideoEnded));
    }

    protected override void OnShow()
    {
        base.OnShow();
        ShowPrice("btnUnlockGem", GemCostVariable);
        Object.SetActive("btnUnlockAds", CanWatchVideo);
        // Follows the line above, so that the grid is arranged with the video button already shown
        // or hidden.
        Object.Part<Grid>("locked")?.Arrange();
    }

    private void PayGems()
    {
        // Exactly the price is enough: 5 gems pay for a cost of 5, which is also the cost when the
        // table has no number.
        if (Instance.userManager.getWealth.gem < (Table.Number(GemCostVariable) ?? DefaultGemCost))
        {
            UIWindowGameStore.Offer(this, UIWindowGameStore.ITEM_TYPE.GEM);
            return;
        }

        Accept(screen => screen.SetRefreshByGem());
    }

    private void OnVideoEnded(VideoResult result)
    {
        // Any result but Finished sends no request and leaves the popup open.
        if (result != VideoResult.Finished)
        {
            windowManager.ShowWindowMessageOK(LanguageManager.Text("error_ad_res"));
            return;
        }

        Accept(screen => screen.SetRefreshByAd());
    }
}

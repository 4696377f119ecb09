/*
 * Walks the store as a player with a profile: both package descriptions, both purchases, then the
 * gem and heart tabs. The store window is visited four times, so all but the first visit carry a
 * variant.
 */
using Darvix.Dev.Driver;
using Darvix.Screens.Lobby;
using Darvix.UI;

namespace Darvix.Dev.Tour;

/// <summary>The store's three tabs, a purchase of hearts, and both packages before and after they are bought.</summary>
public sealed class StoreLeg : TourLeg
{
    protected override GameDriver Start(string language) => GameDriver.AtLobby(language: language, profile: "Mina");

    protected override void Walk()
    {
        Game.Tap("btnStore");
        Visit<UIWindowGameStore>();
        Game.Tap("Mystery_00002.99/about");
        Visit<UIWindowGameStoreStarterPackageInformation>();
        Game.Back().Tap("Mystery_00004.99/about");
        Visit<UIWindowGameStorePremiumPackageInformation>();

        Game.Back().Tap("Mystery_00002.99/buy");
        VisitSheet("Checkout");
        Game.Tap("Checkout/confirm");
        Visit<UIWindowGameBuyItem>("package");
        Game.Back().Tap("Mystery_00004.99/buy").Tap("Checkout/confirm").Tap("ok");
        Visit<UIWindowGameStore>("taken");

        Game.Tap("btnGem");
        Visit<UIWindowGameStore>("gems");
        Game.Tap("btnHeart");
        Visit<UIWindowGameStore>("hearts");
        // The delay must be set before the purchase: a reply after 2 seconds leaves the wait
        // window up through its 0.7 second settle.
        Game.Transport.Delay = SlowReplySeconds;
        Game.Tap("Heart_00005/buy").Dialog.Yes();
        Visit<UIWindowWait>();
        Visit<UIWindowGameBuyItem>();
    }
}

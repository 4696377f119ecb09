using Darvix.App;
using Darvix.Dev.Driver;
using Darvix.Engine.Widgets;
using Darvix.Foundation;
using Darvix.Screens.Lobby;
using Darvix.Screens.Modes;
using Darvix.UI;
using Vantrel.Application;
using StoreTable = Vantrel.Store.DescriptionManager;

namespace Darvix.Tests.Game.Screens.Lobby;

public class StoreTests
{
    private const string TenHearts = "Heart_00005/buy";
    private const string ThirtyGems = "Gem_00000.99/buy";
    private const string Video = "Gem_00000.00";
    private const string Starter = "Mystery_00002.99";
    private const string Premium = "Mystery_00004.99";

    [Fact]
    public void HeartsCanBeBoughtWithTheLastGemAndNotWithLess()
    {
        using var game = GameDriver.AtLobby(hearts: 0, gems: 5);

        game.Tap("wealth/heart").Tap(TenHearts).Dialog.No();
        Assert.Empty(game.Transport.SentAs("buy"));

        game.Tap(TenHearts).Dialog.Yes().WaitFor<UIWindowGameBuyItem>();
        Assert.Equal((game.Text("bought hearts"), game.Text("heart +{0}", 10)), Receipt(game));
        game.Back();
        Assert.Equal("10", game.TextOf("UIWindowGameStore/wealth/heart"));
        Assert.Equal("0", game.TextOf("UIWindowGamePersona/wealth/gem"));

        Assert.Equal(game.Text("there is not enough gem to buy"), game.Tap(TenHearts).Dialog.Message);
        Assert.Single(game.Transport.SentAs("buy"));
        game.AssertMatchesBackend();
    }

    [Fact]
    public void APlayerWithoutHeartsIsLedFromTheReadyScreenToTheStoreAndIntoBattle()
    {
        using var game = GameDriver.AtLobby(hearts: 0);

        game.ToHub().TapStar("star_01").Tap("play").Dialog.Yes().Tap(TenHearts).Dialog.Yes().Tap("UIWindowGameBuyItem/ok").Back();

        Assert.Equal("10", game.WaitFor<ReadyWindow>().Object.Part<Label>("wealth/heart/Label")!.Text);
        game.StartBattle().AssertMatchesBackend();
    }

    [Theory]
    [InlineData(null, AWSManager.SERVER_VERSION.PRODUCT, "error_store_buy_guest")]
    [InlineData("Mina", AWSManager.SERVER_VERSION.LOCAL, "error_store_buy_gem")]
    public void MoneyIsTakenOnlyFromAProfileOnTheRealStage(string? profile, AWSManager.SERVER_VERSION stage, string refusal)
    {
        using var game = GameDriver.AtLobby(profile: profile).Tap("wealth/gem");
        AWSManager.GetInstance().ServerVersion = stage;

        Assert.Equal(game.Text(refusal), game.Tap(ThirtyGems).Dialog.Message);
        Assert.False(game.Wait(1).Shows("Checkout"));
    }

    [Fact]
    public void TheStoreGoesOnAfterACancelledCheckoutAndShowsAConfirmedOne()
    {
        using var game = GameDriver.AtLobby(gems: 0, profile: "Mina");

        game.Tap("wealth/gem").Tap(ThirtyGems).Tap("Checkout/cancel");
        game.Tap(ThirtyGems).Tap("Checkout/confirm").WaitFor<UIWindowGameBuyItem>();
        Assert.Equal((game.Text("bought gem"), game.Text("gem +{0}", 30)), Receipt(game));
        game.Tap("UIWindowGameBuyItem/ok");

        Assert.False(game.Windows.IsShown(WINDOW_GAME_WAIT));
        Assert.Equal("30", game.TextOf("UIWindowGamePersona/wealth/gem"));
        game.AssertMatchesBackend();
    }

    [Fact]
    public void BoughtPackagesShowAsTakenAndOnlyThePremiumOneComesBack()
    {
        using var game = GameDriver.AtLobby(gems: 0, profile: "Mina").Tap("btnStore");
        foreach (var package in (string[])[Starter, Premium])
        {
            game.Tap($"{package}/buy").Tap("Checkout/confirm").Tap("UIWindowGameBuyItem/ok").Tap($"{package}/buy").Wait(1);

            Assert.False(game.Shows("Checkout"));
            Assert.Equal(game.Text("purchased"), game.TextOf($"{package}/buy/captionLabel"));
        }

        Assert.Equal("100", game.TextOf("UIWindowGamePersona/wealth/gem"));
        Assert.Equal(TimeUtil.ConvertString(game.User.getPermiumPackage.period), game.TextOf($"{Premium}/buy/cost"));
        Assert.True(game.Shows("goPresentExNotice"));
        game.AssertMatchesBackend().Skip(TimeSpan.FromDays(30)).Wait(1);

        Assert.Equal("$ 4.99", game.TextOf($"{Premium}/buy/cost"));
        Assert.Equal(game.Text("buy"), game.TextOf($"{Premium}/buy/captionLabel"));
        Assert.Equal(game.Text("purchased"), game.TextOf($"{Starter}/buy/captionLabel"));
    }

    [Fact]
    public void APackageExplainsItsAccessoriesWithoutALock()
    {
        using var game = GameDriver.AtLobby();

        game.Tap("btnStore").Tap($"{Starter}/about").Tap("itemGrid/item2");

        Assert.Equal(2, game.All("itemGrid/SpriteItem").Count());
        var value = Instance.storeManager.Mystery[StoreTable.StarterPackage].Value;
        Assert.Equal(
            (game.Text("gem +{0}", value), game.Text("heart +{0}", value)),
            (game.TextOf("wealth/gem/description"), game.TextOf("wealth/heart/description")));
        Assert.Equal(game.Text("item_pearl_bracelet"), game.TextOf("UIWindowGameItemInformationRough/heading/name"));
        Assert.False(game.Shows("locked"));
    }

    [Fact]
    public void ThePremiumPackageIsDescribedFromItsRow()
    {
        using var game = GameDriver.AtLobby();
        Instance.storeManager.Load("""
            {"mystery": [{"id": 3010002, "type": 30, "floatParameter0": 4.99, "intParameter1": 604800,
                "strParameter2": "[821102,821202,825102]"}]}
            """);

        game.Tap("btnStore");
        Assert.Equal(("Extra presents for 7 days", "3 accessories"), (game.TextOf($"{Premium}/mystery"), game.TextOf($"{Premium}/sub")));
        Assert.StartsWith("For 7 days", game.Tap($"{Premium}/about").TextOf("premiumGem/description"));
    }

    [Fact]
    public void OnlyAWholeVideoPaysAndThenItsEntryIsGoneForAWhile()
    {
        using var game = GameDriver.AtLobby(gems: 0);

        Assert.Equal(game.Text("error_ad_res"), game.Tap("wealth/gem").Tap($"{Video}/buy").Tap("Video/skip").Dialog.Message);
        Assert.Empty(game.Transport.SentAs("buybyad"));

        var promised = game.Dialog.Ok().TextOf($"{Video}/item/captionLabel");
        game.Tap($"{Video}/buy").Wait(5.1).Tap("UIWindowGameBuyItem/ok");
        Assert.Equal(promised, $"{game.Text("gem")} {game.TextOf("UIWindowGamePersona/wealth/gem")}");
        Assert.False(game.Shows(Video));

        game.AssertMatchesBackend().Skip(TimeSpan.FromHours(1));
        Assert.False(game.Tap("btnHeart").Shows(Video));
        Assert.True(game.Tap("btnGem").Shows(Video));
    }

    [Theory]
    [InlineData("{}", false)]
    [InlineData("""{"presentbyads":"lost"}""", true)]
    public void AVideoHasAReceiptOnlyIfTheReplySpeaksOfItsPresent(string reply, bool hasReceipt)
    {
        using var game = GameDriver.AtLobby();
        game.Transport.AnswerNext(reply, "buybyad");

        game.Tap("wealth/gem").Tap($"{Video}/buy").Wait(5.1).WaitForReplies();

        Assert.Equal(hasReceipt, game.Shown<UIWindowGameBuyItem>() is not null);
    }

    [Theory]
    [InlineData("wealth/gem", "btnGem")]
    [InlineData("wealth/heart", "btnHeart")]
    [InlineData("btnStore", "btnMystery")]
    public void TheStoreOpensOnTheTabOfTheButtonThatLedThereAndLightsOnlyThat(string opener, string tab)
    {
        using var game = GameDriver.AtLobby();

        // Another tab was shown last time, and is not what the next visit opens on.
        var other = tab == "btnHeart" ? "btnMystery" : "btnHeart";
        game.Tap(opener == "btnStore" ? "wealth/gem" : "btnStore").Tap(other).Back().Tap(opener);

        Assert.Equal([tab], Lit(game));
        Assert.Equal([other], Lit(game.Tap(other)));
    }

    private static (string Headline, string Amount) Receipt(GameDriver game) =>
        (game.TextOf("UIWindowGameBuyItem/buffMessage/label"), game.TextOf("UIWindowGameBuyItem/name"));

    private static IEnumerable<string> Lit(GameDriver game) =>
        ((string[])["btnGem", "btnHeart", "btnMystery"]).Where(tab => game.Shows($"UIWindowGameStore/tab/{tab}/Background"));
}

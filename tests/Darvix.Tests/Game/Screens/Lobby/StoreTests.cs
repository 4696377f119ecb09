/*
 * Drives the store window through a simulated game and checks what the player sees against the
 * tables and the backend. A test starts a GameDriver in the lobby, taps widgets by path, reads
 * labels and sprites back, and where money or presents move, it also looks at the requests sent.
 * The rows come from the managers on Instance; tests that need other rows load them after reaching
 * the lobby and before opening the store. Helpers at the end turn a row into its entry's name and
 * read the receipt, the buy button and the tabs.
 */
using System.Globalization;
using Darvix.App;
using Darvix.Dev.Driver;
using Darvix.Engine.Widgets;
using Darvix.Foundation;
using Darvix.Screens.Lobby;
using Darvix.Screens.Modes;
using Darvix.Tests.Game.World;
using Darvix.UI;
using Vantrel.Application;
using StoreTable = Vantrel.Store.DescriptionManager;

namespace Darvix.Tests.Game.Screens.Lobby;

public class StoreTests
{
    /// <summary>
    /// Offers are found by type and padded price, so a changed price in the table changes these
    /// paths too. Here hearts cost 5 gems.
    /// </summary>
    private const string TenHearts = "Heart_00005/buy";
    private const string ThirtyGems = "Gem_00000.99/buy";
    /// <summary>
    /// The video costs nothing and carries its zero price with both decimals, a name that Entry
    /// cannot produce.
    /// </summary>
    private const string Video = "Gem_00000.00";
    private const string Starter = "Mystery_00002.99";
    private const string Premium = "Mystery_00004.99";
    private const string Question = "UIWindowGameMessageYesOrNo/title";
    private const string ReceiptIcon = "UIWindowGameBuyItem/SpriteItem";
    private const string ReceiptSound = "SFX/sfx_constellationReward";

    /// <summary>
    /// Five gems are exactly the price of ten hearts: the first purchase leaves 0 gems and the next
    /// attempt has to be refused.
    /// </summary>
    [Fact]
    public void HeartsCanBeBoughtWithTheLastGemAndNotWithLess()
    {
        using var game = GameDriver.AtLobby(hearts: 0, gems: 5);

        // Declining the question must send nothing, and the same offer is then tapped again.
        game.Tap("wealth/heart").Tap(TenHearts).Dialog.No();
        Assert.Empty(game.Transport.SentAs("buy"));

        // Tuple elements are evaluated from left to right, so the tap has opened the dialog by the
        // time its title is read.
        Assert.Equal((game.Text("do you want to buy?"), game.Text("system_message")), (game.Tap(TenHearts).Dialog.Message, game.TextOf(Question)));
        game.Dialog.Yes().WaitFor<UIWindowGameBuyItem>();
        Assert.Equal((game.Text("bought hearts"), game.Text("heart +{0}", 10)), Receipt(game));
        Assert.Equal(Instance.descriptionManager.GetByName("heart")!.iconName, Image(game, ReceiptIcon));
        Assert.True(Sounds.Heard(ReceiptSound));
        game.Back();
        Assert.Equal("10", game.TextOf("UIWindowGameStore/wealth/heart"));
        Assert.Equal("0", game.TextOf("UIWindowGamePersona/wealth/gem"));

        Assert.Equal(game.Text("there is not enough gem to buy"), game.Tap(TenHearts).Dialog.Message);
        // Still one request from the whole session: the refusal came without asking the backend.
        Assert.Single(game.Transport.SentAs("buy"));
        game.AssertMatchesBackend();
    }

    /// <summary>
    /// Follows the detour from a refused start to the store and back. The single Back after the
    /// receipt has to uncover the ready screen, from which the battle then starts with the ten new
    /// hearts.
    /// </summary>
    [Fact]
    public void APlayerWithoutHeartsIsLedFromTheReadyScreenToTheStoreAndIntoBattle()
    {
        using var game = GameDriver.AtLobby(hearts: 0);

        var offer = game.ToHub().TapStar("star_01").Tap("play").Dialog;
        Assert.Equal($"{game.Text("not enough heart")}\n{game.Text("do you want to go to the store?")}", offer.Message);
        Assert.Equal(game.Text("system_message"), game.TextOf(Question));
        offer.Yes().Tap(TenHearts).Dialog.Yes().Tap("UIWindowGameBuyItem/ok").Back();

        // Read below the ready window's own object, because the store and the persona window have
        // wealth bars as well.
        Assert.Equal("10", game.WaitFor<ReadyWindow>().Object.Part<Label>("wealth/heart/Label")!.Text);
        game.StartBattle().AssertMatchesBackend();
    }

    /// <summary>
    /// Each case breaks one of the two conditions: a guest on the real stage, then a profile on the
    /// local one. The refusal text tells which condition stopped the purchase.
    /// </summary>
    [Theory]
    [InlineData(null, AWSManager.SERVER_VERSION.PRODUCT, "error_store_buy_guest")]
    [InlineData("Mina", AWSManager.SERVER_VERSION.LOCAL, "error_store_buy_gem")]
    public void MoneyIsTakenOnlyFromAProfileOnTheRealStage(string? profile, AWSManager.SERVER_VERSION stage, string refusal)
    {
        using var game = GameDriver.AtLobby(profile: profile).Tap("wealth/gem");
        // Set while the store is already open, so the stage has to be looked at when the offer is
        // tapped.
        AWSManager.GetInstance().ServerVersion = stage;

        Assert.Equal(game.Text(refusal), game.Tap(ThirtyGems).Dialog.Message);
        // The second's wait gives a checkout that opens late the time to show up.
        Assert.False(game.Wait(1).Shows("Checkout"));
    }

    /// <summary>
    /// The wait window stands over the store for as long as a checkout is open. It must be gone at
    /// the end, or the store would stay blocked.
    /// </summary>
    [Fact]
    public void TheStoreGoesOnAfterACancelledCheckoutAndShowsAConfirmedOne()
    {
        using var game = GameDriver.AtLobby(gems: 0, profile: "Mina");

        game.Tap("wealth/gem").Tap(ThirtyGems).Find("Checkout");
        Assert.True(game.Windows.IsShown(WINDOW_GAME_WAIT));
        game.Tap("Checkout/cancel");
        // The same offer is tapped straight after the cancel, so a cancelled checkout may leave
        // nothing behind that stops the next one.
        game.Tap(ThirtyGems).Tap("Checkout/confirm").WaitFor<UIWindowGameBuyItem>();
        Assert.Equal((game.Text("bought gem"), game.Text("gem +{0}", 30)), Receipt(game));
        game.Tap("UIWindowGameBuyItem/ok");

        Assert.False(game.Windows.IsShown(WINDOW_GAME_WAIT));
        Assert.Equal("30", game.TextOf("UIWindowGamePersona/wealth/gem"));
        game.AssertMatchesBackend();
    }

    /// <summary>
    /// Buys both packages in one session, then moves the clock on by 30 days. The premium package
    /// is for sale again after that, while the starter stays purchased.
    /// </summary>
    [Fact]
    public void BoughtPackagesShowAsTakenAndOnlyThePremiumOneComesBack()
    {
        using var game = GameDriver.AtLobby(gems: 0, profile: "Mina").Tap("btnStore");
        foreach (var package in (string[])[Starter, Premium])
        {
            game.Tap($"{package}/buy").Tap("Checkout/confirm").WaitFor<UIWindowGameBuyItem>();
            // Single also demands that no two products share a type and a price, since both would
            // then have the same entry name.
            var row = Instance.storeManager.Product.Values.Single(row => Entry(row) == package);
            Assert.Equal(((game.Text("bought package"), game.Text(row.name)), row.iconName), (Receipt(game), Image(game, ReceiptIcon)));
            // Taps the bought package once more; the checks below want no checkout and a changed
            // caption.
            game.Tap("UIWindowGameBuyItem/ok").Tap($"{package}/buy").Wait(1);

            Assert.False(game.Shows("Checkout"));
            Assert.Equal(game.Text("purchased"), game.TextOf($"{package}/buy/captionLabel"));
        }

        // In the order asked for, the starter shows its taken mark and its icon, hides its cost
        // and its description, and the premium package shows its own taken mark. Before a purchase
        // all five are the other way round.
        Assert.Equal([true, true, false, false, true], Shown(game, Starter, "taken", "icon", "cost", "desc").Append(game.Shows($"{Premium}/buy/taken")));

        // The player began with no gems, so 100 is what the two packages bring together.
        Assert.Equal("100", game.TextOf("UIWindowGamePersona/wealth/gem"));
        // While the premium package runs, its cost label holds the remaining period instead of a
        // price.
        Assert.Equal(TimeUtil.ConvertString(game.User.getPermiumPackage.period), game.TextOf($"{Premium}/buy/cost"));
        Assert.True(game.Shows("goPresentExNotice"));
        // The backend is compared before the clock jumps, while the purchases are fresh. The wait
        // afterwards gives the open store time to redraw the entry.
        game.AssertMatchesBackend().Skip(TimeSpan.FromDays(30)).Wait(1);

        Assert.Equal("$ 4.99", game.TextOf($"{Premium}/buy/cost"));
        Assert.Equal(game.Text("buy"), game.TextOf($"{Premium}/buy/captionLabel"));
        Assert.Equal(game.Text("purchased"), game.TextOf($"{Starter}/buy/captionLabel"));
    }

    /// <summary>
    /// The present from the package must appear without a new visit to the lobby. The first slot is
    /// emptied beforehand, so that a present seen there later can only be a new one.
    /// </summary>
    [Fact]
    public void APremiumPackageBoughtOverTheLobbyPutsItsPresentIntoAFreeSlotAtOnce()
    {
        using var game = GameDriver.AtLobby(gems: 0, profile: "Mina");
        // The argument is evaluated first: two seconds pass, the button is found, and then it is
        // tapped.
        game.Tap(game.Wait(2).Find("present0/button")).Wait(3);
        Assert.False(game.Shows("present0/button"));

        game.Tap("btnStore").Tap($"{Premium}/buy").Tap("Checkout/confirm").Tap("UIWindowGameBuyItem/ok").Back().Wait(2);

        Assert.True(game.Shows("present0/button"));
        game.Tap("present0/button").Wait(3);
        // Two presents were opened but only one such request was sent, so the package's present
        // travels by a request of its own.
        Assert.Single(game.Transport.SentAs("openex"));
    }

    /// <summary>
    /// Walks the three tabs and compares each priced row with its entry. Gems show a money price,
    /// hearts a number of gems beside an icon, and packages their contents as well.
    /// </summary>
    [Fact]
    public void EachOfferShowsWhatItBringsAndWhatItCosts()
    {
        using var game = GameDriver.AtLobby().Tap("wealth/gem");
        var store = Instance.storeManager;

        // Rows that cost nothing have no buyable entry; the video is checked separately below.
        foreach (var row in store.Gem.Values.Where(row => row.Cost > 0))
        {
            var entry = Entry(row);
            Assert.Equal((row.iconName, $"{game.Text("gem")} {row.Value}"), (Image(game, $"{entry}/item/icon"), game.TextOf($"{entry}/item/captionLabel")));
            Assert.Equal((game.Text("buy"), UIWindowGameStore.PriceOf(row)), (game.TextOf($"{entry}/buy/captionLabel"), game.TextOf($"{entry}/buy/cost")));
        }

        Assert.Equal(
            ("IconGemReward01", game.Text("store_gem_by_ad"), "iconAd_01"),
            (Image(game, $"{Video}/item/icon"), game.TextOf($"{Video}/buy/captionLabel"), Image(game, $"{Video}/buy/icon")));

        game.Tap("btnHeart");
        foreach (var row in store.Heart.Values.Where(row => row.Cost > 0))
        {
            var entry = Entry(row);
            Assert.Equal($"{game.Text("heart")} {row.Value}", game.TextOf($"{entry}/item/captionLabel"));
            Assert.Equal((game.Text("buy"), $"{row.Cost}", true), (game.TextOf($"{entry}/buy/captionLabel"), game.TextOf($"{entry}/buy/value"), game.Shows($"{entry}/buy/icon")));
        }

        game.Tap("btnMystery");
        var starter = store.Mystery[StoreTable.StarterPackage];
        // One value serves both labels, because a package brings as many gems as hearts. The line
        // below counts its accessories.
        Assert.Equal(
            (game.Text("x{0}", starter.Value), game.Text("x{0}", starter.Value), game.Text("starter_package_sub", starter.SetItems.Length)),
            (game.TextOf($"{Starter}/mystery/Label"), game.TextOf($"{Starter}/mystery/Label2"), game.TextOf($"{Starter}/sub/Label")));
        Assert.Equal([false, false, true, true, false], Shown(game, Starter, "taken", "icon", "cost", "desc").Append(game.Shows($"{Premium}/buy/taken")));
        Assert.Equal((game.Text("buy"), UIWindowGameStore.PriceOf(starter)), (game.TextOf($"{Starter}/buy/captionLabel"), game.TextOf($"{Starter}/buy/cost")));
        Assert.Equal(game.Text("buy"), game.TextOf($"{Premium}/buy/captionLabel"));
    }

    /// <summary>
    /// The platform store charges its own price, which it took from the table at sign-in; an offer that it does not sell shows the
    /// table's, and one that costs nothing is no offer.
    /// </summary>
    [Fact]
    public void AnOfferShowsThePriceThatThePlatformChargesOrElseItsOwnAndAFreeOneIsNotOffered()
    {
        using var game = GameDriver.AtLobby();
        // This table arrives after sign-in, so the platform keeps its earlier prices: gem30 costs
        // 1.49 here but is charged at 0.99. It knows no gem900, which therefore shows 12.49, and
        // gem5 has no price and so costs nothing.
        Instance.storeManager.Load("""
            {"gem": [
                {"id": 1010001, "type": 10, "strParameter0": "gem", "strParameter1": "darvix.gem30", "intParameter0": 30, "floatParameter0": 1.49},
                {"id": 1010005, "type": 10, "strParameter0": "gem", "strParameter1": "darvix.gem900", "intParameter0": 900, "floatParameter0": 12.49},
                {"id": 1010006, "type": 10, "strParameter0": "gem", "strParameter1": "darvix.gem5", "intParameter0": 5}]}
            """);

        game.Tap("wealth/gem").Step();

        // The entry's name follows the table's price even where its label shows the platform's.
        Assert.Equal(("$ 0.99", "$ 12.49"), (game.TextOf("Gem_00001.49/buy/cost"), game.TextOf("Gem_00012.49/buy/cost")));
        // The zero-priced entry is the video; gem5 adds none. Sorting keeps the check independent
        // of the order on screen.
        Assert.Equal(["Gem_00000.00", "Gem_00001.49", "Gem_00012.49"], Entries(game).Order());
    }

    /// <summary>
    /// The list keeps its place when the shown tab is tapped again and returns to the top only when
    /// another tab has been shown in between.
    /// </summary>
    [Fact]
    public void ATabStartsAtTheTopOfItsListWhereverTheLastLeftIt()
    {
        using var game = GameDriver.AtLobby();
        // Eight rows with ids 1010001 to 1010008, bringing 10 to 80 gems at prices from 1 to 8,
        // make the list long enough to scroll.
        var offers = Enumerable.Range(1, 8).Select(gems =>
            $$"""{"id": {{1010000 + gems}}, "type": 10, "strParameter0": "gem", "intParameter0": {{gems * 10}}, "floatParameter0": {{gems}}}""");
        Instance.storeManager.Load($$"""{"gem": [{{string.Join(',', offers)}}], "heart": [{"id": 2010001, "type": 20, "strParameter0": "heart", "intParameter0": 10, "floatParameter0": 5}]}""");
        var view = game.Tap("wealth/gem").Step().Find("UIWindowGameStore").GetAllBelow<ScrollView>()[0];
        var top = view.Scroll;

        game.Wheel(WidgetTree.ScreenPointOf(view.Object), -3).Wait(1);
        var scrolled = view.Scroll;
        // Without this check a list that cannot scroll would pass the rest of the test.
        Assert.True(scrolled > top);

        // The tab that is shown already stays where it was.
        game.Tap("btnGem").Step();
        Assert.True(view.Scroll >= scrolled, $"{view.Scroll} after {scrolled}");
        game.Tap("btnHeart").Tap("btnGem").Step();
        Assert.Equal(top, view.Scroll, tolerance: 0.01);
    }

    /// <summary>A short tab's cards grow alike until they fill the list, one below the other, and none grows past it.</summary>
    [Theory]
    [InlineData("btnGem")]
    [InlineData("btnHeart")]
    [InlineData("btnMystery")]
    public void TheCardsOfATabFillTheListOneBelowTheOther(string tab)
    {
        using var game = GameDriver.AtLobby().Tap("btnStore").Tap(tab).Step();
        var view = game.Find("UIWindowGameStore").GetAllBelow<ScrollView>()[0];
        var entries = view.Object.GetAllBelow<Grid>()[0].Object.Children.Where(entry => entry.Active).ToList();
        var heights = entries.ConvertAll(entry => entry.Child<Sprite>("card").Height).Distinct().ToList();

        // Single passes only if the distinct heights come down to one, which it then returns.
        var height = Assert.Single(heights);
        // Pairs each card with the one after it. Tops at 0, -100 and -200 give 100 twice, hence
        // one distinct step; a tab with fewer than two cards gives none and fails.
        var step = Assert.Single(entries.Zip(entries.Skip(1), (upper, lower) => upper.Transform.LocalPosition.Y - lower.Transform.LocalPosition.Y).Distinct());
        Assert.True(step > height, $"cards {height} high lie {step} apart");
        // The padding is taken off at both ends of the list.
        var room = view.Height - (2 * view.Padding);
        // The last card has no gap after it. Three cards 90 high at a step of 100 span 300 - 10 =
        // 290, which is three heights and two gaps.
        var stack = (entries.Count * step) - (step - height);
        // Allows a shortfall of up to one unit per card but no overrun: with a room of 293, three
        // cards must span between 290 and 293.
        Assert.InRange(stack, room - entries.Count, room);
    }

    /// <summary>
    /// Opens an accessory from inside the starter's popup. Its information must appear without the
    /// lock and the value in its heading, because the accessory is only being looked at.
    /// </summary>
    [Fact]
    public void APackageExplainsItsAccessoriesWithoutALock()
    {
        using var game = GameDriver.AtLobby();

        game.Tap("btnStore").Tap($"{Starter}/about").Tap("itemGrid/item2");

        Assert.Equal(2, game.All("itemGrid/SpriteItem").Count());
        var value = Instance.storeManager.Mystery[StoreTable.StarterPackage].Value;
        // The same value is announced once as gems and once as hearts.
        Assert.Equal(
            (game.Text("gem +{0}", value), game.Text("heart +{0}", value)),
            (game.TextOf("wealth/gem/description"), game.TextOf("wealth/heart/description")));
        Assert.Equal(game.Text("item_pearl_bracelet"), game.TextOf("UIWindowGameItemInformationRough/heading/name"));
        Assert.False(game.Shows("locked") || game.Shows("UIWindowGameItemInformationRough/heading/value"));
    }

    /// <summary>Each package's popup shows the icons of its accessories in a row centred below its text, in the table's order, and Back closes it.</summary>
    [Theory]
    [InlineData(Starter, StoreTable.StarterPackage)]
    [InlineData(Premium, StoreTable.PremiumPackage)]
    public void APackageShowsItsAccessoriesSideBySideUntilBackClosesIt(string entry, int package)
    {
        using var game = GameDriver.AtLobby();
        // Ids are turned into icon names in the table's order, and the comparison below is by
        // position, so swapped icons fail.
        var accessories = Instance.storeManager.Mystery[package].SetItems.Select(id => Instance.descriptionManager.GetByID(id)!.iconName);

        var slots = game.Tap("btnStore").Tap($"{entry}/about").Find("itemGrid").Children.Where(slot => slot.Active).ToList();
        Assert.Equal(accessories, slots.Select(slot => slot.Child<Sprite>("SpriteItem").Image));
        var xs = slots.ConvertAll(slot => slot.Transform.LocalPosition.X);
        // Equal positions would mean that icons lie on top of each other.
        Assert.Equal(slots.Count, xs.Distinct().Count());
        // Positions centred on zero cancel out, as -60, 0 and 60 do.
        Assert.Equal(0, xs.Sum(), tolerance: 0.01);

        game.Back().Wait(1);
        Assert.False(game.Shows("itemGrid"));
    }

    [Fact]
    public void ThePremiumPackageIsDescribedFromItsRow()
    {
        using var game = GameDriver.AtLobby();
        // The period is in seconds: 604800 / 86400 = 7 days. The list of three ids gives the
        // number of accessories, so both sentences below must come from this row.
        Instance.storeManager.Load("""
            {"mystery": [{"id": 3010002, "type": 30, "floatParameter0": 4.99, "intParameter1": 604800,
                "strParameter2": "[821102,821202,825102]"}]}
            """);

        game.Tap("btnStore").Wait(1.5);
        Assert.Equal(("Extra presents for 7 days", "3 accessories"), (game.TextOf($"{Premium}/mystery"), game.TextOf($"{Premium}/sub")));
        // A row that the platform does not sell shows its own price, but nothing to buy.
        var row = Instance.storeManager.Mystery[StoreTable.PremiumPackage];
        Assert.Equal(("", UIWindowGameStore.PriceOf(row)), (game.TextOf($"{Premium}/buy/captionLabel"), game.TextOf($"{Premium}/buy/cost")));
        Assert.StartsWith("For 7 days", game.Tap($"{Premium}/about").TextOf("premiumGem/description"));
    }

    /// <summary>
    /// A skipped video gives an error and sends no request. One watched to its end pays the amount
    /// on its entry and hides the entry until an hour has passed.
    /// </summary>
    [Fact]
    public void OnlyAWholeVideoPaysAndThenItsEntryIsGoneForAWhile()
    {
        using var game = GameDriver.AtLobby(gems: 0);

        Assert.Equal(game.Text("error_ad_res"), game.Tap("wealth/gem").Tap($"{Video}/buy").Tap("Video/skip").Dialog.Message);
        Assert.Empty(game.Transport.SentAs("buybyad"));

        // Read before the video plays, because the entry is gone once it has paid.
        var promised = game.Dialog.Ok().TextOf($"{Video}/item/captionLabel");
        game.Tap($"{Video}/buy").Wait(5.1).Tap("UIWindowGameBuyItem/ok");
        // Starting from 0 gems, the new balance equals the amount paid and can be compared with
        // the caption directly.
        Assert.Equal(promised, $"{game.Text("gem")} {game.TextOf("UIWindowGamePersona/wealth/gem")}");
        Assert.False(game.Shows(Video));

        game.AssertMatchesBackend().Skip(TimeSpan.FromHours(1));
        // Goes over another tab, since tapping the shown one would not be a change of tab. The
        // video belongs to the gems alone.
        Assert.False(game.Tap("btnHeart").Shows(Video));
        Assert.True(game.Tap("btnGem").Shows(Video));
    }

    /// <summary>A receipt for something that the table lacks still closes and runs what was to follow.</summary>
    [Fact]
    public void AReceiptForAnUnknownThingShowsAPresentAndStillRunsItsAction()
    {
        using var game = GameDriver.AtLobby();
        var followed = false;

        // Called directly, as no purchase leads to an unknown name. The headline, the empty amount
        // and the present icon checked below are the fallback.
        game.Windows.Find<UIWindowGameBuyItem>()!.ShowSelf("no such thing", 3, () => followed = true);
        game.WaitFor<UIWindowGameBuyItem>();
        Assert.Equal(((game.Text("you get the item"), ""), "IconPresent"), (Receipt(game), Image(game, ReceiptIcon)));

        game.Tap("UIWindowGameBuyItem/ok");
        Assert.True(followed);
        Assert.Null(game.Shown<UIWindowGameBuyItem>());
    }

    /// <summary>
    /// What counts is whether the reply has the key, not what the value says: an empty object gives
    /// no receipt, while an unknown value still does.
    /// </summary>
    [Theory]
    [InlineData("{}", false)]
    [InlineData("""{"presentbyads":"lost"}""", true)]
    public void AVideoHasAReceiptOnlyIfTheReplySpeaksOfItsPresent(string reply, bool hasReceipt)
    {
        using var game = GameDriver.AtLobby();
        // Has to be queued before the video is started, as it answers the next such request.
        game.Transport.AnswerNext(reply, "buybyad");

        // Waiting for the reply matters in the first case, where the missing receipt would
        // otherwise be seen before anything had arrived.
        game.Tap("wealth/gem").Tap($"{Video}/buy").Wait(5.1).WaitForReplies();

        Assert.Equal(hasReceipt, game.Shown<UIWindowGameBuyItem>() is not null);
    }

    /// <summary>
    /// The store must not remember its last tab. For the heart button the path is: open on
    /// packages, go back, tap the hearts, and find only the heart tab lit.
    /// </summary>
    [Theory]
    [InlineData("wealth/gem", "btnGem")]
    [InlineData("wealth/heart", "btnHeart")]
    [InlineData("btnStore", "btnMystery")]
    public void TheStoreOpensOnTheTabOfTheButtonThatLedThereAndLightsOnlyThat(string opener, string tab)
    {
        using var game = GameDriver.AtLobby();

        // Another tab was shown last time, and is not what the next visit opens on.
        var other = tab == "btnHeart" ? "btnMystery" : "btnHeart";
        // The first visit uses another opener than the one under test and moves to yet another
        // tab, so neither can explain the tab found on the second visit.
        game.Tap(opener == "btnStore" ? "wealth/gem" : "btnStore").Tap(other).Back().Tap(opener);

        Assert.Equal([tab], Lit(game));
        Assert.Equal([other], Lit(game.Tap(other)));
    }

    /// <summary>
    /// Pads the price to five digits and drops trailing zeros: 0.99 gives 00000.99, 5 gives 00005,
    /// and 0 gives 00000 without decimals. The invariant culture keeps the decimal point on every
    /// machine.
    /// </summary>
    private static string Entry(Vantrel.Store.Description row) => string.Create(CultureInfo.InvariantCulture, $"{row.type}_{row.Cost:00000.##}");

    /// <summary>
    /// Names the active children of the store's first grid, leaving out hidden entries.
    /// </summary>
    private static IEnumerable<string> Entries(GameDriver game) =>
        game.Find("UIWindowGameStore").GetAllBelow<Grid>()[0].Object.Children.Where(entry => entry.Active).Select(entry => entry.Name);

    private static string Image(GameDriver game, string path) => game.Find(path).Require<Sprite>().Image;

    /// <summary>
    /// Answers in the order of the parts given, each looked up below the entry's buy button. The
    /// query is lazy and reads the screen when the assertion runs through it.
    /// </summary>
    private static IEnumerable<bool> Shown(GameDriver game, string entry, params string[] parts) => parts.Select(part => game.Shows($"{entry}/buy/{part}"));

    private static (string Headline, string Amount) Receipt(GameDriver game) =>
        (game.TextOf("UIWindowGameBuyItem/buffMessage/label"), game.TextOf("UIWindowGameBuyItem/name"));

    /// <summary>
    /// Checks all three tabs, so comparing the result with one name also proves that the other two
    /// are dark.
    /// </summary>
    private static IEnumerable<string> Lit(GameDriver game) =>
        ((string[])["btnGem", "btnHeart", "btnMystery"]).Where(tab => game.Shows($"UIWindowGameStore/tab/{tab}/Background"));
}

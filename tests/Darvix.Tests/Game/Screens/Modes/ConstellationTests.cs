/*
 * Drives the game from its lobby to the constellation tab and checks what is drawn, sent and
 * recorded as stars are won, rewards claimed and figures replaced. A test that plays starts its
 * own GameDriver, brings about the state it needs by play or by a saved one, and disposes the
 * driver at its end. Stars and Record read the running game through the static Instance, so they
 * mean something only once a driver is up, and they change with a refresh. What must be compared
 * across a refresh is therefore copied into a local first, and replies are scripted on Transport
 * before the tap that asks for them.
 */
using System.Globalization;
using Darvix.Dev.Driver;
using Darvix.Dev.Tour;
using Darvix.Engine.Maths;
using Darvix.Engine.Objects;
using Darvix.Engine.Widgets;
using Darvix.Screens.Lobby;
using Darvix.Screens.Modes;
using Darvix.UI;
using Vantrel.Application;
using static Darvix.Tests.Game.World.Sounds;
using Scene = Darvix.App.GameSceneManager.Scene;

namespace Darvix.Tests.Game.Screens.Modes;

public sealed class ConstellationTests
{
    private const string Tab = "btnConstellation";
    private const string RewardSound = "SFX/sfx_constellationReward", RefreshSound = "SFX/sfx_questReset";

    /// <summary>
    /// Names of the stars now on screen, copied anew at each read and empty once the tab is left.
    /// Tests use a name's index here as its index in Record.stars, so both must keep the same
    /// order.
    /// </summary>
    private static List<string> Stars => [.. Instance.extraWorldManager.constellation.getStars.Keys];

    /// <summary>
    /// Looked up again at each read: after a refresh it gives the new figure, so the old id has to
    /// be kept by the caller.
    /// </summary>
    private static Vantrel.UserManager.Constellation Record => Instance.userManager.getConstellation;

    [Fact]
    public void AConstellationIsPlayedStarByStarToItsRewardAndThenRefreshed()
    {
        using var game = GameDriver.AtLobby().OpenTab(Tab);
        // Both are taken before play, because the refresh at the end replaces the figure and the
        // last checks need the old id.
        var (stars, first) = (Stars, Record.id);
        // The second star is still locked, so tapping it must start nothing and leave the scene as
        // it was.
        Assert.Equal(Scene.InPersona, game.TapStar(stars[1]).Wait(1).CurrentScene);

        // The lantern forks after its first star, and its fourth waits for both branches.
        // A star glows along its lines once a star before it is cleared, and shows its ready mark while it is open.
        (int[] Open, int[] Glowing)[] steps = [([0], []), ([1, 2], [1, 2]), ([2], [2, 3]), ([3], [3]), ([4], [4])];
        var figure = Instance.constellationManager.constellation[first].name;
        var stages = Enumerable.Range(0, steps.Length).ToList();

        // A stage shows a skull for each step of its map's difficulty.
        var skulls = stages.Select(index => Math.Clamp(Instance.descriptionManager.GetByID(
            Instance.constellationManager.stage[Record.stars[index].id].MapDescription)?.intDiffcultLevel ?? 0, 0, 2));
        // A hidden level mark counts as -1, which no difficulty gives, so a missing mark fails
        // even where no skull is due.
        Assert.Equal(skulls, stages.Select(index => game.Shows($"{stars[index]}/level") ? Skulls(game, stars[index]) : -1));
        // The index of a step is the number of stars won before it. At step 2 stars 0 and 1 are
        // won: star 3 glows already because star 1 leads to it, yet only star 2 is open, as star 3
        // waits for that one too.
        foreach (var (cleared, (open, glowing)) in steps.Index())
        {
            Assert.Equal(game.Text(figure), game.TextOf("figureName"));
            // Filtering keeps the order of the list, so the indices in each step have to be
            // written in rising order.
            Assert.Equal(open.Select(index => stars[index]), stars.Where(star => game.Shows($"{star}/effect")));
            Assert.Equal(open.Select(index => stars[index]), stars.Where(star => game.Shows($"{star}/ready")));
            Assert.Equal(glowing.Select(index => stars[index]), stars.Where(star => game.Shows($"{star}/lineeffect")));
            // Won stars are told by index alone. At step 1 this gives complete, play, play,
            // locked, locked.
            Assert.Equal(
                stages.Select(index => index < cleared ? "IconStarComplete" : open.Contains(index) ? "IconStarPlay" : "IconStarLocked"),
                stages.Select(index => ImageOf(game, $"{stars[index]}/button/Background")));
            // An open star keeps its words hidden; they are read further down, once the stars are
            // won.
            Assert.False(game.Shows($"{stars[open[0]]}/label"));
            // The first open star is the one played, so stars fall in list order, and that is what
            // lets the checks above take every index below the step's as won.
            game.TapStar(stars[open[0]]).StartBattle().WaitForSquad().Win().LeaveResult();
        }

        Assert.All(stages, index => Assert.Equal(StarLabelPlace.Of(stars[index]).Position, game.Find($"{stars[index]}/label/Label").Transform.LocalPosition));
        // The words are read from the sky before the tap, to be compared with the name in the
        // message that a won star opens instead of a battle.
        var words = game.TextOf($"{stars[0]}/label");
        Assert.Equal(words, game.TapStar(stars[0]).TextOf("UIWindowGameShowMessage/message/name"));
        Assert.Equal("IconDarvixBlue", ImageOf(game, "UIWindowGameShowMessage/monster"));

        // The reward and the refresh lie in bubbles, which do not breathe in step; the reward's shows what it gives.
        var reward = Instance.constellationManager.reward[Record.stars[stars.IndexOf("reward")].id];
        // Back runs while the arguments are evaluated, so the message is closed before the
        // bubble's image is read.
        Assert.Equal(Instance.descriptionManager.GetByName(reward.rewardName)?.iconName, ImageOf(game.Back(), "reward/button/reward"));
        Assert.Equal((false, false, true), (game.Shows("reward/button/Background"), game.Shows("refresh/button/Background"), game.Shows("refresh/button/refresh")));
        Assert.NotEqual(game.Find("reward/button/bubble").Transform.LocalScale, game.Find("refresh/button/bubble").Transform.LocalScale);

        game.TapStar("reward").Tap("UIWindowGameGetReward/ok").AssertMatchesBackend();
        // Once claimed, the bubble gives way to the mark of a completed star and the prize is gone
        // from it.
        Assert.Equal(("IconStarComplete", false), (ImageOf(game, "reward/button/Background"), game.Shows("reward/button/reward")));
        // Claiming alone does not bring up the count of completed figures; it appears with the
        // refresh below.
        Assert.False(game.Shows("complete"));
        game.TapStar("refresh").WaitForReplies();
        // With the reward already taken there is nothing to leave behind, so the refresh goes
        // ahead without a question.
        Assert.Equal((true, false), (Heard(RefreshSound), game.HasDialog));
        game.AssertMatchesBackend();
        Assert.NotEqual(first, Record.id);
        Assert.Equal($"{game.Text("complete count")} : 1", game.TextOf("complete"));
    }

    /// <summary>
    /// Refuses one request in each case: the one that starts a stage, the one that reports its win,
    /// or the paid refresh. The refusal is set before any tap and waits for the request of its
    /// name.
    /// </summary>
    [Theory]
    [InlineData("openstar")]
    [InlineData("closestar")]
    [InlineData("refresh")]
    public void ACallThatFailsClearsNothingAndEndsInARestart(string action)
    {
        using var game = GameDriver.AtLobby().OpenTab(Tab);
        game.Transport.RefuseNext(2051, action);

        if (action == "refresh")
        {
            // No stage is won yet, so the refresh has to be bought, here with gems.
            game.TapStar("refresh").Tap("btnUnlockGem");
        }
        else
        {
            game.TapStar(Stars[0]).Tap("play");
        }

        // The win is reported only after a battle, so this case alone plays on; the start of the
        // stage must succeed first.
        if (action == "closestar")
        {
            game.WaitForSquad().Win().Tap("ok");
        }

        Assert.EndsWith("2051", game.Dialog.Message);
        // Neither a completed star nor a message may be kept from a call that was refused.
        Assert.Equal((0, 0), (Record.getCompleteValue, game.User.getMessageBox.count));
        // Leaving the dialog does not return to the sky but leads back to the launcher.
        game.Back().WaitUntil(() => Instance.IsLauncher);
    }

    [Fact]
    public void TheFreeRefreshAsksBeforeItLeavesARewardBehind()
    {
        // The saved state has the stages won and the reward unclaimed, which makes the refresh
        // free but worth a warning.
        using var game = GameDriver.AtLobby(saved: ConstellationLeg.ClearStages).OpenTab(Tab);
        Assert.Equal(game.Text("constellation_refresh_not_open_reward"), game.TapStar("refresh").Dialog.Message);
        Assert.Equal(game.Text("system_message"), game.Shown<UIWindowMessageYesOrNo>()?.Object.Part("title")?.GetAllBelow<Label>()[0].Text);
        game.Dialog.No();
        // Answering no must send nothing, so the old figure and its reward remain.
        Assert.Empty(game.Transport.SentAs("refresh"));

        // While the next figure is fetched, the sky holds neither the old one nor its name.
        game.Transport.Delay = 3;
        game.TapStar("refresh").Dialog.Yes();
        Assert.Equal((false, false), (game.Shows("figureName"), game.Shows("reward")));
        game.AssertMatchesBackend();
        // A reward left behind does not count as a completed figure, and the new one starts with
        // no star won.
        Assert.Equal((0, 0), (Record.completeCount, Record.getCompleteValue));
    }

    /// <summary>
    /// Each offer is tried twice, once with one less than its price and once with exactly its
    /// price.
    /// </summary>
    [Theory]
    [InlineData("refresh", "btnUnlockGem", "refreshGemCost", "not enough gem")]
    [InlineData("reward", "btnUnlockHeart", "rewardHeartCost", "not enough heart")]
    [InlineData("reward", "btnUnlockMessage", "rewardMessageCost", "not enough message")]
    public void AnOfferTakesExactlyItsPrice(string star, string button, string variable, string refusal)
    {
        using var game = GameDriver.AtLobby();
        // A price missing from the table becomes 0, and the holding of -1 that follows would make
        // Enumerable.Repeat throw instead of letting the test pass on nothing.
        var price = Instance.constellationManager.Number(variable) ?? 0;
        var (token, first) = (Instance.descriptionManager.GetByName("kind_word_27")?.id ?? 0, Record.id);
        // Relaunches with the same amount of gems, hearts and messages, then presses the button of
        // the offer. Messages are held as single tokens, so the amount is reached by adding the
        // same token that many times.
        GameDriver BuyHolding(int amount) => game.Relaunch(player =>
        {
            (player.Wealth.Gem, player.Wealth.Heart, player.MessageBox) = (amount, amount, new());
            Enumerable.Repeat(token, amount).ToList().ForEach(player.MessageBox.Add);
        }).WaitForLobby().OpenTab(Tab).TapStar(star).Tap(button);

        Assert.StartsWith(game.Text(refusal), BuyHolding(price - 1).Dialog.Message);
        // The shortage is found before anything is sent.
        Assert.Empty(game.Transport.SentAs("refresh"));

        BuyHolding(price);
        if (star == "reward")
        {
            // A bought reward is shown in a popup first, and the new figure is checked only after
            // its OK.
            game.Tap("UIWindowGameGetReward/ok");
        }

        game.AssertMatchesBackend();
        Assert.NotEqual(first, Record.id);
        // Either purchase brings a new figure, but only the one that takes the reward counts the
        // old one as completed.
        Assert.Equal(star == "reward" ? 1 : 0, Record.completeCount);
        string[] counters = ["wealth/gem", "wealth/heart", "btnMessage"];
        // Sorting makes the check the same for all three currencies: from a price of 5, holdings
        // of 5, 5 and 5 must end as 0, 5 and 5, with nothing taken from the other two.
        Assert.Equal(
            [0, price, price],
            counters.Select(path => int.Parse(game.TextOf($"UIWindowGameInPersona/{path}"), CultureInfo.InvariantCulture)).Order());
    }

    [Fact]
    public void AnOfferShowsWhatItSellsItsPricesAndTheWealthAndClosesByItsButton()
    {
        // Seven hearts are set so that the amount in the offer's wealth bar can be told to come
        // from the player.
        using var game = GameDriver.AtLobby(hearts: 7).OpenTab(Tab);
        var table = Instance.constellationManager;
        var reward = table.reward[Record.stars[Stars.IndexOf("reward")].id];
        string Price(string variable) => $"{table.Number(variable)}";

        game.TapStar("reward").WaitFor<UIWindowGameConstellationReward>();
        // Gems and hearts are titled with their amount, other rewards by name alone. The doubled
        // braces leave {0} in the text's key, as in "gem +{0}", for the value to fill after
        // lookup.
        var title = reward.rewardName is "gem" or "heart" ? game.Text($"{reward.rewardName} +{{0}}", reward.rewardValue) : game.Text(reward.rewardName);
        Assert.Equal(
            (title, Price("rewardHeartCost"), Price("rewardMessageCost"), $"({game.Text("locked")})", "7"),
            (game.TextOf("UIWindowGameConstellationReward/title"), game.TextOf("btnUnlockHeart/value"), game.TextOf("btnUnlockMessage/value"),
                game.TextOf("UIWindowGameConstellationReward/messageLocked"), game.TextOf("UIWindowGameConstellationReward/wealth/heart")));
        game.Tap("UIWindowGameConstellationReward/menuSystem/back").Wait(1);
        Assert.False(game.Shows("UIWindowGameConstellationReward/title"));

        game.TapStar("refresh").WaitFor<UIWindowGameConstellationRefresh>();
        Assert.Equal(
            (Price("refreshGemCost"), $"({game.Text("locked")})", $"{game.User.getWealth.gem}"),
            (game.TextOf("btnUnlockGem/value"), game.TextOf("UIWindowGameConstellationRefresh/messageLocked"),
                game.TextOf("UIWindowGameConstellationRefresh/wealth/gem")));
        game.Tap("UIWindowGameConstellationRefresh/menuSystem/back").Wait(1);
        Assert.False(game.Shows("btnUnlockGem"));
    }

    [Fact]
    public void OnlyAWholeVideoRefreshesAndThenTheOfferRests()
    {
        using var game = GameDriver.AtLobby().OpenTab(Tab);
        var first = Record.id;
        // Breaking the video off gives an error and, as the next line checks, leaves the figure in
        // place.
        Assert.Equal(game.Text("error_ad_res"), game.TapStar("refresh").Tap("btnUnlockAds").Tap("Video/skip").Dialog.Message);
        Assert.Equal(first, Record.id);

        // The offer is still open under the dialog, so the video can be started again from it.
        // This time it runs on until the figure's id changes.
        game.Dialog.Ok().Tap("btnUnlockAds").WaitUntil(() => Record.id != first).AssertMatchesBackend();
        // The gem's button, left alone, moves to the middle.
        Assert.Equal(0, game.TapStar("refresh").Find("btnUnlockGem").Transform.LocalPosition.X);
        Assert.False(game.Shows("btnUnlockAds"));
    }

    [Fact]
    public void WhatIsBoughtFromAnOfferShowsThereAndInTheHub()
    {
        using var game = GameDriver.AtLobby(hearts: 0).OpenTab(Tab);
        // With no hearts the button leads to a question, and answering yes opens the store.
        game.TapStar("reward").Tap("btnUnlockHeart").Dialog.Yes();
        // Back leaves the store for the offer, which has stayed open beneath it.
        game.Tap("UIWindowGameStore/buy").Dialog.Yes().Tap("UIWindowGameBuyItem/ok").Back().Wait(1);

        var hearts = $"{game.User.getWealth.heart}";
        // The amount bought is not fixed here, but it must not be nothing, or the two checks below
        // would pass without a purchase.
        Assert.NotEqual("0", hearts);
        Assert.Equal(hearts, game.TextOf("UIWindowGameConstellationReward/wealth/heart"));
        Assert.Equal(hearts, game.TextOf("UIWindowGameInPersona/wealth/heart"));
    }

    [Fact]
    public void AReplyWithoutAConstellationIsExplainedAndNothingIsPaidTwice()
    {
        using var game = GameDriver.AtLobby().OpenTab(Tab);
        // Two empty replies are queued: one for the paid refresh, one for the request that follows
        // when its dialog is closed.
        game.Transport.AnswerNext("{}", "refresh");
        game.Transport.AnswerNext("{}", "refresh");
        var explained = game.TapStar("refresh").Tap("btnUnlockGem").Dialog;
        Assert.False(Heard(RefreshSound));
        explained.Ok().WaitForReplies().Dialog.Ok();
        // After the second failure the screen stops asking by itself; the wait gives a third
        // request time to show up.
        Assert.Equal(2, game.Wait(1).Transport.SentAs("refresh").Count);
        game.TapStar("reward").WaitFor<UIWindowGameConstellationReward>();

        // Coming back to the tab asks once more, and with no scripted reply left the answer is a
        // proper one.
        game.Back().OpenTab("btnGalaxy").OpenTab(Tab).AssertMatchesBackend();
        // The request that pays is sent once; both later ones only ask for the state to be
        // restored.
        Assert.Equal(["refreshbygem", "restore", "restore"], game.Transport.SentAs("refresh").Select(sent => $"{sent["state"]}"));
    }

    /// <summary>
    /// With the stages won, a tap on the reward claims it at once; otherwise it opens an offer and
    /// hearts pay for it. Both replies then arrive after the screen has gone.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AReplyThatFindsTheScreenHiddenIsCountedInAndDrawsNothing(bool isClaim)
    {
        using var game = GameDriver.AtLobby(hearts: 99, saved: isClaim ? ConstellationLeg.ClearStages : null).OpenTab(Tab);
        // Set only after the tab is open, so that the delay falls on the reply under test.
        game.Transport.Delay = 3;
        game.TapStar("reward");
        if (!isClaim)
        {
            game.Tap("btnUnlockHeart");
        }

        game.Shown<UIWindowGameInPersona>()?.EscapeToPersona(Scene.Persona);
        game.WaitFor(Scene.Persona);
        // The reply must still be on its way here, or the test would prove nothing about a hidden
        // screen.
        Assert.False(game.Transport.IsIdle);

        game.AssertMatchesBackend();
        // The reply is taken into the state without a sound, without stars and, as checked below,
        // without a popup over the new screen.
        Assert.False(Heard(RewardSound, RefreshSound));
        Assert.Empty(Stars);
        Assert.IsType<UIWindowGamePersona>(game.Windows.GetLastStackWindow());
        Assert.True(game.OpenTab(Tab).Shows("refresh/button"));
    }

    [Fact]
    public void TheSkyAndTheFigureComeWithTheTabAndGoWithIt()
    {
        // The tab is tapped directly, so that the test can stop at the very step on which the
        // first stars appear.
        using var game = GameDriver.AtLobby().ToHub().Tap($"tab/{Tab}");
        var world = Instance.extraWorldManager;
        List<SceneObject> Skies() => [.. world.goRoot.Children.Where(child => child.Name == "sky")];

        // The figure is drawn whole on the step that brings it: each button over its star, with its lines.
        game.WaitUntil(() => Stars.Count > 0);
        Assert.True(game.Shows($"{Stars[0]}/line0"));
        Assert.Single(Skies());

        game.OpenTab("btnGalaxy");
        Assert.Equal((0, 0), (Stars.Count, Skies().Count));
        game.OpenTab(Tab);
        // Opening the tab again must not leave a second sky beside the first.
        Assert.Single(Skies());
    }

    [Fact]
    public void ButtonsAndLinesFollowTheTiltAndSpringBack()
    {
        using var game = GameDriver.AtLobby().OpenTab(Tab);
        var (from, to) = (game.Find(Stars[0]), game.Find(Stars[1]));
        // The resting place is noted before the drag, as both the shift and the return are
        // measured from it.
        var rest = to.Transform.LocalPosition;

        game.Stage.Input.Press(new(60, 640));
        // Drags from 60 to 650 in moves of 10, one step of the game before each, so the tilt has
        // frames in which to follow.
        for (var x = 60; x < 660; x += 10)
        {
            game.Step().Stage.Input.Move(new(x, 640));
        }

        var line = from.Child("line0");
        // The line's far end lies one sprite width along its own x axis; in world space it must
        // meet the second star even while both are shifted.
        var end = line.Transform.ToWorld(new(line.Require<Sprite>().Width, 0, 0));
        Assert.True(Vector3.Distance(rest, to.Transform.LocalPosition) > 3);
        Assert.True(Vector2.Distance(end.XY(), to.Transform.Position.XY()) < 1.5f);

        game.Step().Stage.Input.Release(new(650, 640));
        game.Wait(4);
        // The return is a spring, so it is given time and need only come within 1 of the start.
        Assert.True(Vector3.Distance(rest, to.Transform.LocalPosition) < 1);
    }

    /// <summary>
    /// The second part of a name gives the side, in either case of letter, and the third the shift
    /// in x. "tail_L_-30" gives left and -30; a missing side means the centre, and a missing or
    /// unreadable number means 0. The height is -65 throughout.
    /// </summary>
    [Theory]
    [InlineData("tail_R_12.5", Pivot.Right, 12.5f)]
    [InlineData("left_r_20", Pivot.Right, 20)]
    [InlineData("tail_l", Pivot.Left, 0)]
    [InlineData("tail_L_-30", Pivot.Left, -30)]
    [InlineData("tail_c_far", Pivot.Center, 0)]
    [InlineData("tail", Pivot.Center, 0)]
    public void AStarsNamePlacesItsWords(string name, Pivot pivot, float x) =>
        Assert.Equal(new StarLabelPlace(pivot, new(x, -65, 0)), StarLabelPlace.Of(name));

    private static string ImageOf(GameDriver game, string path) => game.Find(path).Require<Sprite>().Image;

    /// <summary>
    /// Counts the marks shown, from 0 to 2, the same range to which the expected difficulty is
    /// clamped.
    /// </summary>
    private static int Skulls(GameDriver game, string star) => Enumerable.Range(1, 2).Count(mark => game.Shows($"{star}/level/level_{mark}"));
}

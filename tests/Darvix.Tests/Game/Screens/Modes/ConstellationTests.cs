using System.Globalization;
using Darvix.Dev.Driver;
using Darvix.Dev.Tour;
using Darvix.Engine.Maths;
using Darvix.Engine.Widgets;
using Darvix.Screens.Lobby;
using Darvix.Screens.Modes;
using Vantrel.Application;
using Scene = Darvix.App.GameSceneManager.Scene;

namespace Darvix.Tests.Game.Screens.Modes;

public sealed class ConstellationTests
{
    private const string Tab = "btnConstellation";

    private static List<string> Stars => [.. Instance.extraWorldManager.constellation.getStars.Keys];

    private static Vantrel.UserManager.Constellation Record => Instance.userManager.getConstellation;

    [Fact]
    public void AConstellationIsPlayedStarByStarToItsRewardAndThenRefreshed()
    {
        using var game = GameDriver.AtLobby().OpenTab(Tab);
        var (stars, first) = (Stars, Record.id);
        Assert.Equal(Scene.InPersona, game.TapStar(stars[1]).Wait(1).CurrentScene);

        // The lantern forks after its first star, and its fourth waits for both branches.
        // A star glows along its lines once a star before it is cleared, and shows its ready mark while it is open.
        (int[] Open, int[] Glowing)[] steps = [([0], []), ([1, 2], [1, 2]), ([2], [2, 3]), ([3], [3]), ([4], [4])];
        var figure = Instance.constellationManager.constellation[first].name;
        foreach (var (open, glowing) in steps)
        {
            Assert.Equal(game.Text(figure), game.TextOf("figureName"));
            Assert.Equal(open.Select(index => stars[index]), stars.Where(star => game.Shows($"{star}/effect")));
            Assert.Equal(open.Select(index => stars[index]), stars.Where(star => game.Shows($"{star}/ready")));
            Assert.Equal(glowing.Select(index => stars[index]), stars.Where(star => game.Shows($"{star}/lineeffect")));
            Assert.False(game.Shows($"{stars[open[0]]}/label"));
            game.TapStar(stars[open[0]]).StartBattle().WaitForSquad().Win().LeaveResult();
        }

        var words = game.TextOf($"{stars[0]}/label");
        Assert.Equal(words, game.TapStar(stars[0]).TextOf("UIWindowGameShowMessage/message/name"));
        Assert.Equal("IconDarvixBlue", game.Find("UIWindowGameShowMessage/monster").Require<Sprite>().Image);

        game.Back().TapStar("reward").Tap("UIWindowGameGetReward/ok").AssertMatchesBackend();
        Assert.False(game.Shows("complete"));
        game.TapStar("refresh").AssertMatchesBackend();
        Assert.NotEqual(first, Record.id);
        Assert.Equal($"{game.Text("complete count")} : 1", game.TextOf("complete"));
    }

    [Theory]
    [InlineData("openstar")]
    [InlineData("closestar")]
    public void AStageWhoseCallFailsClearsNothingAndEndsInARestart(string action)
    {
        using var game = GameDriver.AtLobby().OpenTab(Tab);
        game.Transport.RefuseNext(2051, action);

        game.TapStar(Stars[0]).Tap("play");
        if (action == "closestar")
        {
            game.WaitForSquad().Win().Tap("ok");
        }

        Assert.EndsWith("2051", game.Dialog.Message);
        Assert.Equal((0, 0), (Record.getCompleteValue, game.User.getMessageBox.count));
        game.Back().WaitUntil(() => Instance.IsLauncher);
    }

    [Fact]
    public void TheFreeRefreshAsksBeforeItLeavesARewardBehind()
    {
        using var game = GameDriver.AtLobby(saved: ConstellationLeg.ClearStages).OpenTab(Tab);
        game.TapStar("refresh").Dialog.No();
        Assert.Empty(game.Transport.SentAs("refresh"));

        game.TapStar("refresh").Dialog.Yes().AssertMatchesBackend();
        Assert.Equal((0, 0), (Record.completeCount, Record.getCompleteValue));
    }

    [Theory]
    [InlineData("refresh", "btnUnlockGem", "refreshGemCost", "not enough gem")]
    [InlineData("reward", "btnUnlockHeart", "rewardHeartCost", "not enough heart")]
    [InlineData("reward", "btnUnlockMessage", "rewardMessageCost", "not enough message")]
    public void AnOfferTakesExactlyItsPrice(string star, string button, string variable, string refusal)
    {
        using var game = GameDriver.AtLobby();
        var price = Instance.constellationManager.Number(variable) ?? 0;
        var (token, first) = (Instance.descriptionManager.GetByName("kind_word_27")?.id ?? 0, Record.id);
        GameDriver BuyHolding(int amount) => game.Relaunch(player =>
        {
            (player.Wealth.Gem, player.Wealth.Heart, player.MessageBox) = (amount, amount, new());
            Enumerable.Repeat(token, amount).ToList().ForEach(player.MessageBox.Add);
        }).WaitForLobby().OpenTab(Tab).TapStar(star).Tap(button);

        Assert.StartsWith(game.Text(refusal), BuyHolding(price - 1).Dialog.Message);
        Assert.Empty(game.Transport.SentAs("refresh"));

        BuyHolding(price);
        if (star == "reward")
        {
            game.Tap("UIWindowGameGetReward/ok");
        }

        game.AssertMatchesBackend();
        Assert.NotEqual(first, Record.id);
        Assert.Equal(star == "reward" ? 1 : 0, Record.completeCount);
        string[] counters = ["wealth/gem", "wealth/heart", "btnMessage"];
        Assert.Equal(
            [0, price, price],
            counters.Select(path => int.Parse(game.TextOf($"UIWindowGameInPersona/{path}"), CultureInfo.InvariantCulture)).Order());
    }

    [Fact]
    public void AnOfferShowsWhatItSellsItsPricesAndTheWealthAndClosesByItsButton()
    {
        using var game = GameDriver.AtLobby(hearts: 7).OpenTab(Tab);
        var table = Instance.constellationManager;
        var reward = table.reward[Record.stars[Stars.IndexOf("reward")].id];
        string Price(string variable) => $"{table.Number(variable)}";

        game.TapStar("reward").WaitFor<UIWindowGameConstellationReward>();
        var title = reward.rewardName is "gem" or "heart" ? game.Text($"{reward.rewardName} +{{0}}", reward.rewardValue) : game.Text(reward.rewardName);
        Assert.Equal(
            (title, Price("rewardHeartCost"), Price("rewardMessageCost"), $"({game.Text("locked")})", "7"),
            (game.TextOf("UIWindowGameConstellationReward/title"), game.TextOf("btnUnlockHeart/value"), game.TextOf("btnUnlockMessage/value"),
                game.TextOf("UIWindowGameConstellationReward/messageLocked"), game.TextOf("UIWindowGameConstellationReward/wealth/heart")));
        game.Tap("UIWindowGameConstellationReward/menuSystem/back").Wait(1);
        Assert.False(game.Shows("UIWindowGameConstellationReward/title"));

        game.TapStar("refresh").WaitFor<UIWindowGameConstellationRefresh>();
        Assert.Equal(
            (Price("refreshGemCost"), $"({game.Text("locked")})"),
            (game.TextOf("btnUnlockGem/value"), game.TextOf("UIWindowGameConstellationRefresh/messageLocked")));
        game.Tap("UIWindowGameConstellationRefresh/menuSystem/back").Wait(1);
        Assert.False(game.Shows("btnUnlockGem"));
    }

    [Fact]
    public void OnlyAWholeVideoRefreshesAndThenTheOfferRests()
    {
        using var game = GameDriver.AtLobby().OpenTab(Tab);
        var first = Record.id;
        Assert.Equal(game.Text("error_ad_res"), game.TapStar("refresh").Tap("btnUnlockAds").Tap("Video/skip").Dialog.Message);
        Assert.Equal(first, Record.id);

        game.Dialog.Ok().Tap("btnUnlockAds").WaitUntil(() => Record.id != first).AssertMatchesBackend();
        game.TapStar("refresh").Find("btnUnlockGem");
        Assert.False(game.Shows("btnUnlockAds"));
    }

    [Fact]
    public void WhatIsBoughtFromAnOfferShowsThereAndInTheHub()
    {
        using var game = GameDriver.AtLobby(hearts: 0).OpenTab(Tab);
        game.TapStar("reward").Tap("btnUnlockHeart").Dialog.Yes();
        game.Tap("UIWindowGameStore/buy").Dialog.Yes().Tap("UIWindowGameBuyItem/ok").Back().Wait(1);

        var hearts = $"{game.User.getWealth.heart}";
        Assert.NotEqual("0", hearts);
        Assert.Equal(hearts, game.TextOf("UIWindowGameConstellationReward/wealth/heart"));
        Assert.Equal(hearts, game.TextOf("UIWindowGameInPersona/wealth/heart"));
    }

    [Fact]
    public void AReplyWithoutAConstellationIsExplainedAndNothingIsPaidTwice()
    {
        using var game = GameDriver.AtLobby().OpenTab(Tab);
        game.Transport.AnswerNext("{}", "refresh");
        game.Transport.AnswerNext("{}", "refresh");
        game.TapStar("refresh").Tap("btnUnlockGem").Dialog.Ok().WaitForReplies().Dialog.Ok();
        Assert.Equal(2, game.Wait(1).Transport.SentAs("refresh").Count);
        game.TapStar("reward").WaitFor<UIWindowGameConstellationReward>();

        game.Back().OpenTab("btnGalaxy").OpenTab(Tab).AssertMatchesBackend();
        Assert.Equal(["refreshbygem", "restore", "restore"], game.Transport.SentAs("refresh").Select(sent => $"{sent["state"]}"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AReplyThatFindsTheScreenHiddenIsCountedInAndDrawsNothing(bool isClaim)
    {
        using var game = GameDriver.AtLobby(hearts: 99, saved: isClaim ? ConstellationLeg.ClearStages : null).OpenTab(Tab);
        game.Transport.Delay = 3;
        game.TapStar("reward");
        if (!isClaim)
        {
            game.Tap("btnUnlockHeart");
        }

        game.Shown<UIWindowGameInPersona>()?.EscapeToPersona(Scene.Persona);
        game.WaitFor(Scene.Persona);
        Assert.False(game.Transport.IsIdle);

        game.AssertMatchesBackend();
        Assert.Empty(Stars);
        Assert.IsType<UIWindowGamePersona>(game.Windows.GetLastStackWindow());
        Assert.True(game.OpenTab(Tab).Shows("refresh/button"));
    }

    [Fact]
    public void ButtonsAndLinesFollowTheTiltAndSpringBack()
    {
        using var game = GameDriver.AtLobby().OpenTab(Tab);
        var (from, to) = (game.Find(Stars[0]), game.Find(Stars[1]));
        var rest = to.Transform.LocalPosition;

        game.Stage.Input.Press(new(60, 640));
        for (var x = 60; x < 660; x += 10)
        {
            game.Step().Stage.Input.Move(new(x, 640));
        }

        var line = from.Child("line0");
        var end = line.Transform.ToWorld(new(line.Require<Sprite>().Width, 0, 0));
        Assert.True(Vector3.Distance(rest, to.Transform.LocalPosition) > 3);
        Assert.True(Vector2.Distance(end.XY(), to.Transform.Position.XY()) < 1.5f);

        game.Step().Stage.Input.Release(new(650, 640));
        game.Wait(4);
        Assert.True(Vector3.Distance(rest, to.Transform.LocalPosition) < 1);
    }

    [Theory]
    [InlineData("tail_R_12.5", Pivot.Right, 12.5f)]
    [InlineData("tail_l", Pivot.Left, 0)]
    [InlineData("tail_c_far", Pivot.Center, 0)]
    [InlineData("tail", Pivot.Center, 0)]
    public void AStarsNamePlacesItsWords(string name, Pivot pivot, float x) =>
        Assert.Equal(new StarLabelPlace(pivot, new(x, -65, 0)), StarLabelPlace.Of(name));
}

using Darvix.Backend.State;
using Darvix.Data;
using Darvix.Dev.Driver;
using Darvix.Engine.Widgets;
using Darvix.Screens.Modes;
using Vantrel.Application;
using static Darvix.Tests.Game.Screens.Modes.ModeShortcuts;
using Scene = Darvix.App.GameSceneManager.Scene;

namespace Darvix.Tests.Game.Screens.Modes;

public sealed class GalaxyTests
{
    [Fact]
    public void AStarOpensOnlyWhenAllThatLeadToItAreClearedAndARewardIsOnePoint()
    {
        using var game = GameDriver.AtLobby();
        var reward = Stars.First(star => GalaxyStars.RewardOf(star) is not null);
        var next = Stars.Single(star => star.id == reward.nextStar(0));
        game.WithCleared(Stars.TakeWhile(star => star != next).Where(star => star != reward));
        Assert.InRange(WidgetTree.ScreenPointOf(game.Find(reward.name)).Y, 300, 900);
        Assert.Equal(Scene.InPersona, game.TapStar(next.name).Wait(1).CurrentScene);

        game.TapStar(reward.name).WaitFor<UIWindowGameGetReward>();
        game.Wait(0.5).Tap("UIWindowGameGetReward/ok");
        Assert.True(game.AssertMatchesBackend().Shows($"{next.name}/effect"));
    }

    [Fact]
    public void ARewardLeadsOnToTheCostumeScreenWithItsPointCounted()
    {
        using var game = GameDriver.AtLobby();
        var reward = Stars.First(star => GalaxyStars.RewardOf(star) is { rewardType: StarRow.REWARD.ITEM });
        game.WithCleared(Stars.TakeWhile(star => star != reward)).TapStar(reward.name).Tap("btnGoCostume");
        game.WaitFor(Scene.Costume).AssertMatchesBackend();
    }

    [Theory]
    [InlineData(null, "3000")]
    [InlineData("{}", "3000")]
    [InlineData("""{"errorMessage":2051}""", "2051")]
    public void AFailedRestartIsExplainedAndCanBeTriedAgain(string? reply, string code)
    {
        using var game = GameDriver.AtLobby();
        void Restart()
        {
            var question = game.TapStar(Stars[^1].name).Tap("btnRefresh").Dialog;
            Assert.Equal(game.Text("galaxy_msg_clear_restart"), question.Message);
            question.Yes().WaitForReplies();
        }

        game.WithCleared(Stars.SkipLast(1));
        if (reply is null)
        {
            game.Transport.FailNext("refresh");
        }
        else
        {
            game.Transport.AnswerNext(reply, "refresh");
        }

        Restart();
        Assert.Contains(code, game.Dialog.Message);

        game.Dialog.Ok();
        Restart();
        Assert.Equal((1, 0), (game.User.getGalaxy.clearCount, game.User.getGalaxy.GetClearStarCount()));
        Assert.True(game.Shows("star_01/effect"));
    }

    /// <summary>The restart may have happened although its reply was lost: the map is read again, never restarted again.</summary>
    [Fact]
    public void AfterALostRestartReplyTheNextShowingOnlyAsksHowThingsStand()
    {
        using var game = GameDriver.AtLobby();
        game.WithCleared(Stars.SkipLast(1)).Transport.FailNext("refresh");
        game.TapStar(Stars[^1].name).Tap("btnRefresh").Dialog.Yes().WaitForReplies().Dialog.Ok();

        game.OpenTab("btnPlanet").OpenTab("btnGalaxy");
        Assert.False(game.HasDialog);
        Assert.Equal((0, Stars.Count - 1), (game.User.getGalaxy.clearCount, game.User.getGalaxy.GetClearStarCount()));
    }

    /// <summary>
    /// Each star shows what it holds: a reward its prize in a bubble, on the first pass only, for later passes draw it by lot;
    /// the new beginning its own bubble. A cleared star is marked, and the way on from it is drawn and pulses.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void TheMapShowsWhatEachStarHoldsAndTheWayOnFromTheCleared(int passes, bool prizeShown)
    {
        using var game = GameDriver.AtLobby();
        var first = Stars[0];
        game.Relaunch(player =>
        {
            player.Galaxy.ClearCount = passes;
            player.Galaxy.ClearStars = [new(first.id, StarState.Won)];
        }).WaitForLobby().ToHub();
        Assert.Equal(0, game.Find("UIWindowGameGalaxy/UIScrollView").Get<ScrollView>()!.Scroll, 1);

        var reward = Stars.First(star => GalaxyStars.RewardOf(star) is { } row && Instance.descriptionManager.GetByName(row.rewardName) is not null);
        var prize = Instance.descriptionManager.GetByName(GalaxyStars.RewardOf(reward)!.rewardName)!;
        Assert.True(game.Shows($"{reward.name}/button/bubble") && game.Shows($"{reward.name}/button/reward"));
        Assert.Equal(prizeShown, game.Find($"{reward.name}/button/reward").Require<Sprite>().Image == prize.iconName);
        var restart = Stars.Single(star => star.starID == StarRow.RefreshStar);
        Assert.True(game.Shows($"{restart.name}/button/refresh") && !game.Shows($"{restart.name}/button/Background"));

        Assert.Equal("IconStarComplete", game.Find($"{first.name}/button/Background").Require<Sprite>().Image);
        foreach (var (link, to) in GalaxyStars.LinksOf(first))
        {
            Assert.True(game.Find(first.name).Child("lines").Children[link].Active, $"link {link}");
            Assert.True(game.Shows($"{Stars.Single(star => star.id == to).name}/lineeffect"));
        }
    }

    [Fact]
    public void TheFirstEndOfTheGalaxyLeadsToTheConstellationsAndTheHubRemembersItsTab()
    {
        using var game = GameDriver.AtLobby();
        game.WithCleared(Stars.SkipLast(1)).TapStar(Stars[^1].name).Tap("contents/ok");
        game.Back().WaitFor(Scene.Persona).Tap("btnInPersona").Find("btnConstellation/Background");
        Assert.Null(game.Wait(2).Shown<UIWindowGameGalaxy>());
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void OnlyTheEndOfTheFirstPassPointsToTheConstellations(int passes, bool isFirst)
    {
        using var game = GameDriver.AtLobby();
        game.Relaunch(player => player.Galaxy.ClearCount = passes).WaitForLobby();

        game.WithCleared(Stars.SkipLast(1)).TapStar(Stars[^1].name).Tap("contents/ok");

        Assert.Equal(isFirst, game.Wait(1).Shown<UIWindowGameGalaxy>() is null);
    }

    [Fact]
    public void AMapThatCannotBeReadLeavesThePlayerOnTheStarMap()
    {
        using var game = GameDriver.AtLobby().ToHub();
        Instance.descriptionManager.Add(new() { id = 709999, name = "lost", type = Description.Type.Map, strParameter0 = "no_such_level" });
        BattleEntrance.Enter(WINDOW_GAME_GALAXY, 709999, Scene.GalaxyReady);
        Assert.Equal(game.Text("error_map"), game.Dialog.Message);
        game.Dialog.Ok().TapStar("star_01").WaitFor(Scene.GalaxyReady);
    }

    [Theory]
    [InlineData(0, "you get the item", 1, null)]
    [InlineData(3, "add_1pt_accessory{0}", 1, "(3/10)")]
    [InlineData(10, "upgrade_accessory{0}", 2, null)]
    public void TheRewardPopupTellsWhatOneMorePointDoes(int points, string message, int level, string? progress)
    {
        const string Item = "item_toy_sword";
        using var game = GameDriver.AtLobby();
        game.User.getCostume.getInventory[Instance.descriptionManager.FindID(Item)].value = points;
        game.Windows.Find<UIWindowGameGetReward>()?.ShowSelf(Item, 1, null);
        Assert.Equal(game.Text(message, game.Text(Item)), game.TextOf("buffMessage"));
        Assert.Equal(game.Text("level_{0}", level), game.TextOf("UIWindowGameGetReward/value"));
        Assert.Equal(progress, game.Shows("BeforeStep") ? game.TextOf("BeforeStep") : null);
    }
}

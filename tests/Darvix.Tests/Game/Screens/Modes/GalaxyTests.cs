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
        void Restart() => game.TapStar(Stars[^1].name).Tap("btnRefresh").Dialog.Yes().WaitForReplies();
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

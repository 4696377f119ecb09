/*
 * Plays the galaxy's map through a GameDriver and checks how its stars open, what its lines and
 * marks show, what rewards give, how the map restarts and where it comes to rest. Most tests bring
 * the map to a state with WithCleared, usually the part of Stars before the star in question, then
 * tap that star and read the screen, the dialog or the player's record. The order of Stars
 * therefore matters, and its last entry is the one that offers the restart. A scripted reply or
 * failure is set on Transport after the map is prepared and before the tap that uses it.
 */
using Darvix.Backend.State;
using Darvix.Data;
using Darvix.Dev.Driver;
using Darvix.Engine.Animation;
using Darvix.Engine.Maths;
using Darvix.Engine.Objects;
using Darvix.Engine.Widgets;
using Darvix.Screens.Modes;
using Darvix.Tests.Game.World;
using Vantrel.Application;
using static Darvix.Tests.Game.Screens.Modes.ModeShortcuts;
using Scene = Darvix.App.GameSceneManager.Scene;

namespace Darvix.Tests.Game.Screens.Modes;

public sealed class GalaxyTests
{
    private const string RestartSound = "SFX/sfx_questReset";

    [Fact]
    public void AStarOpensOnlyWhenAllThatLeadToItAreClearedAndARewardIsOnePoint()
    {
        using var game = GameDriver.AtLobby();
        var reward = Stars.First(star => GalaxyStars.RewardOf(star) is not null);
        // The star reached by the reward's first link; Single fails if the id is missing or
        // doubled.
        var next = Stars.Single(star => star.id == reward.nextStar(0));
        // Everything before the next star is cleared except the reward, so the unclaimed reward is
        // all that keeps it shut.
        game.WithCleared(Stars.TakeWhile(star => star != next).Where(star => star != reward));
        // The map must have come to rest with the reward well inside the screen, where it can be
        // tapped.
        Assert.InRange(WidgetTree.ScreenPointOf(game.Find(reward.name)).Y, 300, 900);
        // The next star is still shut, so the tap must not change the scene.
        Assert.Equal(Scene.InPersona, game.TapStar(next.name).Wait(1).CurrentScene);

        game.TapStar(reward.name).WaitFor<UIWindowGameGetReward>();
        game.Wait(0.5).Tap("UIWindowGameGetReward/ok");
        Assert.True(game.AssertMatchesBackend().Shows($"{next.name}/effect"));
        // Redrawing the map after the claim must not leave a second star of the same name.
        Assert.Single(game.All(next.name));
    }

    [Fact]
    public void TheLinesFromAClearedStarShowItClearedAndOnlyTheOneToTheNextStarPulses()
    {
        using var game = GameDriver.AtLobby();
        var (cleared, open) = (Stars[0], Stars.Single(star => star.id == Stars[0].nextStar(0)));
        // Gathers the different images among a star's lines, so a single entry means that all its
        // lines look alike.
        string[] Lines(Vantrel.Galaxy.Description star) =>
            [.. game.Find(star.name).Child("lines").Children.Select(line => line.Require<Sprite>().Image).Distinct()];
        game.WithCleared([cleared]);
        Assert.Equal(["LineStarComplete"], Lines(cleared));
        Assert.Equal(["LineStar"], Lines(open));

        // Only a line that leads to the star waiting to be played pulses.
        bool[] Pulsing(Vantrel.Galaxy.Description star) =>
            [.. game.Find(star.name).Child("lines").Children.Where(line => line.Active).Select(line => line.Require<TweenAlpha>().Enabled)];
        // Exactly one active line leaves the cleared star, and it pulses.
        Assert.Equal([true], Pulsing(cleared));
        Assert.All(Pulsing(open), Assert.False);
        // Assert.All passes on an empty list, so this makes sure that the open star has active
        // lines whose stillness was checked.
        Assert.NotEmpty(Pulsing(open));
    }

    /// <summary>A reward of gems counts them in at once: the hub behind its popup already shows the new amount.</summary>
    [Fact]
    public void ARewardOfGemsShowsInTheHubBehindItsPopup()
    {
        using var game = GameDriver.AtLobby(gems: 2);
        var star = Stars.First(star => GalaxyStars.RewardOf(star) is not null);
        // The first row of gems in the table is used whatever the tapped star itself would give,
        // since the scripted reply decides what is won.
        var gems = Instance.galaxyManager.reward.Values.First(reward => reward.rewardName == "gem");
        // In this raw string only doubled braces are filled in; single ones belong to the JSON.
        // Hearts are sent back unchanged, while gems go from 2 to 7, so the 7 in the hub can only
        // come from this reply.
        game.WithCleared(Stars.TakeWhile(other => other != star)).Transport.AnswerNext(
            $$"""{"wealth": {"gem": 7, "heart": {{game.User.getWealth.heart}}}, "reward": {{gems.id}}, "id": {{star.id}}, "state": 3}""",
            "rewardstar");

        game.TapStar(star.name).WaitFor<UIWindowGameGetReward>();
        // The popup is still open here: the hub's counter has to be right behind it, before any
        // OK.
        Assert.Equal(
            (game.Text("gem +{0}", gems.rewardValue), "7"),
            (game.TextOf("UIWindowGameGetReward/name"), game.TextOf("UIWindowGameInPersona/wealth/gem")));
    }

    [Fact]
    public void ARewardLeadsOnToTheCostumeScreenWithItsPointCounted()
    {
        using var game = GameDriver.AtLobby();
        // The reward has to be an item, because only then does the popup have a button to the
        // costume screen.
        var reward = Stars.First(star => GalaxyStars.RewardOf(star) is { rewardType: StarRow.REWARD.ITEM });
        game.WithCleared(Stars.TakeWhile(star => star != reward)).TapStar(reward.name).Tap("btnGoCostume");
        game.WaitFor(Scene.Costume).AssertMatchesBackend();
    }

    /// <summary>
    /// A failed transport and a reply with nothing in it are both explained with 3000; an error
    /// sent by the server keeps its own number.
    /// </summary>
    [Theory]
    [InlineData(null, "3000")]
    [InlineData("{}", "3000")]
    [InlineData("""{"errorMessage":2051}""", "2051")]
    public void AFailedRestartIsExplainedAndCanBeTriedAgain(string? reply, string code)
    {
        using var game = GameDriver.AtLobby();
        // Asks for the restart and waits for its reply. It is used twice, so the first failure
        // must leave the last star open to be tapped again.
        void Restart()
        {
            var question = game.TapStar(Stars[^1].name).Tap("btnRefresh").Dialog;
            Assert.Equal(
                (game.Text("system_message"), game.Text("galaxy_msg_clear_restart")),
                (game.TextOf("UIWindowGameMessageYesOrNo/title"), question.Message));
            question.Yes().WaitForReplies();
        }

        game.WithCleared(Stars.SkipLast(1));
        if (reply is null)
        {
            // Only the next request is made to fail, so the second attempt gets a proper answer.
            game.Transport.FailNext("refresh");
        }
        else
        {
            game.Transport.AnswerNext(reply, "refresh");
        }

        Restart();
        Assert.Contains(code, game.Dialog.Message);
        // The sound belongs to a restart that succeeded, so it must not be heard yet.
        Assert.False(Sounds.Heard(RestartSound));

        game.Dialog.Ok();
        Restart();
        Assert.True(Sounds.Heard(RestartSound));
        // One pass is counted and no star is left cleared; a failed first attempt that was counted
        // as well would give 2.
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

        // Leaving for another tab and coming back shows the map anew, which is when the state is
        // asked for again.
        game.OpenTab("btnPlanet").OpenTab("btnGalaxy");
        Assert.False(game.HasDialog);
        // The pass is uncounted and the stars are still cleared. Had the restart been sent again,
        // this would read 1 and 0.
        Assert.Equal((0, Stars.Count - 1), (game.User.getGalaxy.clearCount, game.User.getGalaxy.GetClearStarCount()));
    }

    /// <summary>
    /// Each star shows what it holds: a reward its prize in a bubble, on the first pass only, for later passes draw it by lot;
    /// the new beginning its own bubble; a stage as many skulls as its map's difficulty, up to two. A cleared star is marked,
    /// and the way on from it is drawn and pulses.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void TheMapShowsWhatEachStarHoldsAndTheWayOnFromTheCleared(int passes, bool prizeShown)
    {
        using var game = GameDriver.AtLobby();
        var first = Stars[0];
        // The number of passes and the first star's win are written into the saved player, so the
        // game has to be started again to load them.
        game.Relaunch(player =>
        {
            player.Galaxy.ClearCount = passes;
            player.Galaxy.ClearStars = [new(first.id, StarState.Won)];
        }).WaitForLobby().ToHub();
        // With just the first star won, the map rests at the very start of its scroll, compared to
        // one decimal.
        Assert.Equal(0, game.Find("UIWindowGameGalaxy/UIScrollView").Get<ScrollView>()!.Scroll, 1);

        // Only a reward with a description has an icon to compare, so rewards without one are
        // passed over.
        var reward = Stars.First(star => GalaxyStars.RewardOf(star) is { } row && Instance.descriptionManager.GetByName(row.rewardName) is not null);
        var prize = Instance.descriptionManager.GetByName(GalaxyStars.RewardOf(reward)!.rewardName)!;
        // The bubble and something in it are there on both passes; only whether the picture is the
        // prize itself differs.
        Assert.True(game.Shows($"{reward.name}/button/bubble") && game.Shows($"{reward.name}/button/reward"));
        Assert.Equal(prizeShown, game.Find($"{reward.name}/button/reward").Require<Sprite>().Image == prize.iconName);
        // Builds the expected skulls by star name. Difficulties 1 and 2 give that many; any other
        // value, or a map without a description, gives none.
        var skulls = Stars.Where(star => GalaxyStars.StageOf(star) is not null).ToDictionary(star => star.name, star =>
            Instance.descriptionManager.GetByID(GalaxyStars.StageOf(star)?.starMapDescription ?? TableRow.NoId)?.intDiffcultLevel switch
            {
                1 => 1,
                2 => 2,
                _ => 0,
            });
        // Makes sure that the table holds a hard stage, so that the comparison below is not one of
        // zeros only.
        Assert.Contains(2, skulls.Values);
        Assert.Equal(skulls, skulls.Keys.ToDictionary(star => star, star => game.All($"{star}/level/level_1").Concat(game.All($"{star}/level/level_2")).Count()));
        var restart = Stars.Single(star => star.starID == StarRow.RefreshStar);
        Assert.True(game.Shows($"{restart.name}/button/refresh") && !game.Shows($"{restart.name}/button/Background"));

        Assert.Equal("IconStarComplete", game.Find($"{first.name}/button/Background").Require<Sprite>().Image);
        // The number of a link is also the place of its line among the children of "lines", so
        // that order must be kept when lines are drawn.
        foreach (var (link, to) in GalaxyStars.LinksOf(first))
        {
            Assert.True(game.Find(first.name).Child("lines").Children[link].Active, $"link {link}");
            Assert.True(game.Shows($"{Stars.Single(star => star.id == to).name}/lineeffect"));
        }
    }

    /// <summary>Where the way forks into stars of two heights, the map comes to rest on the lower, where a lone star ahead would stand.</summary>
    [Fact]
    public void TheMapComesToRestOnTheLowestStarAhead()
    {
        // The stars ahead of the given one in the list, without the star itself; clearing them
        // leaves it next.
        static IEnumerable<Vantrel.Galaxy.Description> Before(int id) => Stars.TakeWhile(star => star.id != id);
        // Ids and a number are carried over to the second game, not scene objects, because the
        // first driver is disposed at the end of its block.
        int fork, lower;
        float alone;
        using (var game = GameDriver.AtLobby().ToHub())
        {
            float Height(int id) => game.Find(Stars.Single(star => star.id == id).name).Transform.LocalPosition.Y;
            bool IsAhead(int id, Vantrel.Galaxy.Description star) => Stars.FindIndex(other => other.id == id) > Stars.IndexOf(star);
            // Looks for the first star whose links all lead forward and end at two or more
            // heights. A star without links passes the first condition but has no heights, so the
            // second drops it.
            var star = Stars.First(star => GalaxyStars.LinksOf(star) is var links && links.All(link => IsAhead(link.To, star))
                && links.Select(link => Height(link.To)).Distinct().Count() > 1);
            (fork, lower) = (star.id, GalaxyStars.LinksOf(star).MinBy(link => Height(link.To)).To);
            // Where the fork stands on screen while it is the star ahead: this height is the
            // measure for the second game.
            alone = WidgetTree.ScreenPointOf(game.WithCleared(Before(fork)).Wait(1).Find(star.name)).Y;
        }

        using var forked = GameDriver.AtLobby();
        // Now the fork is cleared too, so the stars behind both of its ways lie ahead.
        forked.WithCleared(Before(fork).Append(Stars.Single(star => star.id == fork))).Wait(1);
        // The lower of them must stand within 1 of where the fork stood when it was next.
        Assert.InRange(WidgetTree.ScreenPointOf(forked.Find(Stars.Single(star => star.id == lower).name)).Y, alone - 1, alone + 1);
    }

    [Fact]
    public void TheFirstEndOfTheGalaxyLeadsToTheConstellationsAndTheHubRemembersItsTab()
    {
        using var game = GameDriver.AtLobby();
        game.WithCleared(Stars.SkipLast(1)).TapStar(Stars[^1].name).Tap("contents/ok");
        // The player leaves the hub and enters it again; the constellation's tab must be there.
        game.Back().WaitFor(Scene.Persona).Tap("btnInPersona").Find("btnConstellation/Background");
        // The wait gives the galaxy time to appear, so its absence shows that the hub opened on
        // the other tab.
        Assert.Null(game.Wait(2).Shown<UIWindowGameGalaxy>());
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void OnlyTheEndOfTheFirstPassPointsToTheConstellations(int passes, bool isFirst)
    {
        using var game = GameDriver.AtLobby();
        // The passes already made are put into the saved player, which takes effect with the new
        // start.
        game.Relaunch(player => player.Galaxy.ClearCount = passes).WaitForLobby();

        game.WithCleared(Stars.SkipLast(1)).TapStar(Stars[^1].name).Tap("contents/ok");

        // After the first pass the galaxy's window is gone; after a later one the player stays on
        // it.
        Assert.Equal(isFirst, game.Wait(1).Shown<UIWindowGameGalaxy>() is null);
    }

    [Fact]
    public void AMapThatCannotBeReadLeavesThePlayerOnTheStarMap()
    {
        using var game = GameDriver.AtLobby().ToHub();
        // Adds a map whose level name leads to nothing, so that entering it must fail while the
        // rest of the table stays usable.
        Instance.descriptionManager.Add(new() { id = 709999, name = "lost", type = Description.Type.Map, strParameter0 = "no_such_level" });
        // No star leads to the added map, so it is entered directly, by the id just given.
        BattleEntrance.Enter(WINDOW_GAME_GALAXY, 709999, Scene.GalaxyReady);
        Assert.Equal(game.Text("error_map"), game.Dialog.Message);
        // The failure must leave nothing behind that blocks play: an ordinary star still leads to
        // its ready screen.
        game.Dialog.Ok().TapStar("star_01").WaitFor(Scene.GalaxyReady);
    }

    /// <summary>Within a level the bars show the points held and the points after this one, each out of a level's ten.</summary>
    [Theory]
    [InlineData(0, "you get the item", 1, null, 0, 0)]
    [InlineData(3, "add_1pt_accessory{0}", 1, "(3/10)", 0.2f, 0.3f)]
    [InlineData(10, "upgrade_accessory{0}", 2, null, 0, 0)]
    public void TheRewardPopupTellsWhatOneMorePointDoes(int points, string message, int level, string? progress, float held, float after)
    {
        const string Item = "item_toy_sword";
        using var game = GameDriver.AtLobby();
        // The points are set straight in the inventory, because the popup works out its message
        // from what is held and adds nothing here.
        game.User.getCostume.getInventory[Instance.descriptionManager.FindID(Item)].value = points;
        game.Windows.Find<UIWindowGameGetReward>()?.ShowSelf(Item, 1, null);
        Assert.Equal(game.Text(message, game.Text(Item)), game.TextOf("buffMessage"));
        Assert.Equal(game.Text("level_{0}", level), game.TextOf("UIWindowGameGetReward/value"));
        // A hidden bar is read as null, so the rows without progress require the bar to be absent
        // and not just empty.
        Assert.Equal(progress, game.Shows("BeforeStep") ? game.TextOf("BeforeStep") : null);
        // A hidden bar counts as 0, which lets one comparison serve the rows with and without
        // progress.
        float Bar(string bar) => game.Shows(bar) ? game.Find(bar).Require<ProgressBar>().Value : 0;
        Assert.Equal(held, Bar("BeforeStep"), tolerance: 0.001f);
        Assert.Equal(after, Bar("NextStep"), tolerance: 0.001f);
    }

    /// <summary>
    /// The popup sounds, shows the reward's own icon, and words for gems or hearts. Only an accessory has a level and a way to the
    /// costume screen; then OK stands beside that button, and alone otherwise, centred. OK is always under the words.
    /// </summary>
    [Theory]
    [InlineData("gem", 4, "gem +{0}", "you get the gem")]
    [InlineData("heart", 2, "heart +{0}", "you get the heart")]
    [InlineData("item_toy_sword", 1, "item_toy_sword", "you get the item")]
    public void TheRewardPopupShowsWhatCameAndWhereToGoWithIt(string reward, int amount, string line, string message)
    {
        using var game = GameDriver.AtLobby();
        var popup = game.Windows.Find<UIWindowGameGetReward>()!;
        // The popup is opened directly with a name and an amount, so no star has to be found that
        // gives this reward.
        popup.ShowSelf(reward, amount, null);
        game.WaitFor<UIWindowGameGetReward>();
        Assert.True(Sounds.Heard("SFX/sfx_constellationReward"));
        Assert.Equal(
            (game.Text(line, amount), game.Text(message, game.Text(reward)), Instance.descriptionManager.GetByName(reward)!.iconName),
            (game.TextOf("UIWindowGameGetReward/name"), game.TextOf("buffMessage"), game.Find("SpriteItem").Require<Sprite>().Image));

        // The item is told by its name's prefix; the level and the costume button must both follow
        // it.
        var isItem = reward.StartsWith("item", StringComparison.Ordinal);
        Assert.Equal((isItem, isItem), (game.Shows("btnGoCostume"), game.Shows("UIWindowGameGetReward/value")));
        var ok = game.Find("UIWindowGameGetReward/ok");
        // Being drawn is not enough: OK must also be open to a tap, with nothing in its way.
        Assert.True(GameDriver.CanReach(ok.Require<HitArea>()));
        // Measured from the words, so the sign tells on which side of them a part lies.
        float Height(string path) => WidgetTree.ScreenPointOf(game.Find(path)).Y - WidgetTree.ScreenPointOf(game.Find("buffMessage")).Y;
        // The product is negative only when the two lie on opposite sides of the words: an icon at
        // 80 and OK at -120 pass, while 80 and 120 do not.
        Assert.True(Height("UIWindowGameGetReward/ok") * Height("SpriteItem") < 0, "OK lies beyond the words from the icon");
        if (isItem)
        {
            // Takes the bounds of the first sprite under a button, as the drawn face is what must
            // not overlap.
            Rect Face(SceneObject button) => WidgetTree.ScreenBoundsOf(button.GetAllBelow<Sprite>()[0]);
            Assert.False(Face(ok).Overlaps(Face(game.Find("btnGoCostume"))), "OK lies over the way to the costumes");
        }
        else
        {
            // Without the second button OK has the row to itself and must share the popup's
            // middle, to within 1.
            Assert.Equal(WidgetTree.ScreenPointOf(popup.Object).X, WidgetTree.ScreenPointOf(ok).X, tolerance: 1);
        }
    }
}

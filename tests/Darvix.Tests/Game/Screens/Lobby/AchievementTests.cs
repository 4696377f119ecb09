/*
 * Drives the achievement window through the lobby's buttons, as a player would, and checks what
 * its rows show, what a claim pays and what reaches the games service. GameDriver starts a lobby
 * from a saved player. Tests that set saved data give the game and the backend the same state,
 * while those that change the user afterwards alter the game's own copy alone.
 * AssertMatchesBackend compares the two sides, and the helpers at the end read a row's pictures
 * and texts by the path of its id.
 */
using Darvix.Dev.Driver;
using Darvix.Engine.Widgets;
using Darvix.Platform;
using Darvix.Screens.Lobby;
using Darvix.Screens.Modes;
using Vantrel;
using Vantrel.Application;

namespace Darvix.Tests.Game.Screens.Lobby;

public class AchievementTests
{
    [Fact]
    public void AClaimPaysOnceShowsTheNewWealthAndReachesTheGamesService()
    {
        // A count of 3 reaches rows 2001 and 2002 but not 2003.
        using var game = GameDriver.AtLobby(hearts: 1, gems: 2, saved: player => player.Constellation.CompleteCount = 3);
        var rows = Instance.achievementManager.Achievement;

        // The tap on the unreached row must do nothing; the list of unlocked trophies below shows
        // that it did not count.
        game.Tap("btnAchievement").Tap("A2003/get");
        // The first reward popup is closed by its button, the second by Back, so both ways out are
        // used.
        game.Tap("A2001/get").Tap("UIWindowGameGetReward/ok").Tap("A2002/get").WaitFor<UIWindowGameGetReward>();
        game.Back();

        foreach (var window in new[] { nameof(UIWindowGameAchievement), nameof(UIWindowGamePersona) })
        {
            // The saved player began with 1 heart and 2 gems. Row 2001 pays in hearts and row 2002
            // in gems, so each sum has one reward added, in the lobby behind as well as in this
            // window.
            Assert.Equal($"{1 + rows[2001].RewardValue}", game.TextOf($"{window}/heart/Label"));
            Assert.Equal($"{2 + rows[2002].RewardValue}", game.TextOf($"{window}/gem/Label"));
        }

        Assert.True(game.Shows("A2001/geted") && !game.Shows("A2001/get") && !game.Shows("A2001/Progress Bar"));
        Assert.Equal(game.Text("complete"), game.TextOf("A2001/geted/Label"));
        Assert.Equal([2001, 2002], rows.Values.Where(row => Host.Games.IsUnlocked(row.GPGSID)).Select(row => row.id));
        game.AssertMatchesBackend();
    }

    [Fact]
    public void ClaimsMadeWhileUnlinkedReachTheGamesServiceLater()
    {
        // Row 2001 counts as claimed from the start, so nothing is claimed here and the trophy can
        // come only from the later link.
        using var game = GameDriver.AtLobby(saved: player => player.Achievements = [404, 2001]);
        var trophy = Instance.achievementManager.Achievement[2001].GPGSID;
        Host.Games.SignOut();
        Assert.False(game.Tap("btnAchievement").Shows("goService"));

        Host.Games.SignIn(_ => { });
        // The window was opened while signed out and did not offer the service, so it is closed
        // and opened again after signing in.
        game.Back().Tap("btnAchievement").Tap("btnService").Find("Trophies");

        Assert.True(Host.Games.IsUnlocked(trophy));
    }

    [Fact]
    public void ARefusedClaimPaysNothingAndRestarts()
    {
        using var game = GameDriver.AtLobby(hearts: 1);
        // The counter is raised in the game alone. The row looks reached to the player, but the
        // backend knows nothing of it and refuses the claim.
        game.User.getConstellation.completeCount = 1;

        game.Tap("btnAchievement").Tap("A2001/get");

        Assert.Contains("3000", game.Dialog.Message);
        Assert.Equal(1, game.User.getWealth.heart);
        // Confirming the refusal takes the player out of the game.
        Assert.False(game.Dialog.Ok().Step().IsInGame);
    }

    [Fact]
    public void EachKindFollowsItsOwnCounter()
    {
        using var game = GameDriver.AtLobby();
        var user = game.User;
        user.getConstellation.completeCount = 2;
        user.getTrauma.SetTrauma(1, new() { count = 3 });
        user.getTrauma.SetTrauma(2, new() { count = 2 });
        user.getMessageBox.message[1] = new() { value = 0 };
        user.getMessageBox.message[2] = new() { value = 7 };
        user.getGalaxy.getStars.Values.First().clearState = UserManager.Galaxy.Star.STATE.BLUE;
        var oneStar = 100 / (Instance.galaxyManager.Number("refresh") + 1);

        game.Tap("btnAchievement");
        // Shares are cut to whole percents: row 2002 needs 3, so a count of 2 gives 66% and not
        // 67%.
        Assert.Equal([$"{oneStar}%", "100%", "66%", "20%", "25%"], Percentages(game, 1001, 2001, 2002, 3002, 4003));

        // One cleared galaxy completes the row, although just a single star is marked as cleared.
        user.getGalaxy.clearCount = 1;
        game.Back().Tap("btnAchievement");
        Assert.Equal(["100%"], Percentages(game, 1001));
    }

    [Fact]
    public void ARowShowsWhatItPaysAndLightsUpOnlyOnceItIsReached()
    {
        using var game = GameDriver.AtLobby(saved: player => player.Constellation.CompleteCount = 1);
        var rows = Instance.achievementManager.Achievement;

        game.Tap("btnAchievement");

        Assert.Equal(("CardOn", "ButtonGold", true, game.Text("complete")), Look(game, 2001));
        var waiting = Look(game, 2002);
        // The waiting row is compared with what it must not look like, so its own pictures may
        // change freely.
        Assert.Equal(
            (false, false, false, game.Text("incomplete")),
            (waiting.Card == "CardOn", waiting.Face == "ButtonGold", waiting.Shine, waiting.Label));
        Assert.Equal(
            [($"X {rows[2001].RewardValue}", "IconHeartReward01"), ($"X {rows[2002].RewardValue}", "IconGemReward01")],
            ((int[])[2001, 2002]).Select(id => (game.TextOf($"A{id}/get/value"), Image(game, $"A{id}/get/icon"))));
        Assert.Equal("MedalConstellation", Image(game, "A2001/medal"));
    }

    [Fact]
    public void EachRowIsNamedAndDescribedAndTheyStandOneBelowTheOther()
    {
        using var game = GameDriver.AtLobby().Tap("btnAchievement");
        var rows = Instance.achievementManager.Achievement.Values;

        Assert.All(rows, row => Assert.Equal(
            (game.Text(row.name), game.Text($"desc({row.name})")),
            (game.TextOf($"A{row.id}/value/title"), game.TextOf($"A{row.id}/value/desc"))));
        var places = rows.Select(row => game.Find($"A{row.id}").Transform.LocalPosition.Y).ToList();
        // The gaps between neighbours must come down to one value, so uneven spacing fails here. A
        // positive gap means that the rows run downwards.
        var step = Assert.Single(places.Zip(places.Skip(1), (upper, lower) => upper - lower).Distinct());
        Assert.True(step > 0, $"rows lie {step} apart");
    }

    private static (string Card, string Face, bool Shine, string Label) Look(GameDriver game, int id) =>
        (Image(game, $"A{id}/card"), Image(game, $"A{id}/get/face"), game.Shows($"A{id}/shine"), game.TextOf($"A{id}/get/Label"));

    private static string Image(GameDriver game, string path) => game.Find(path).Require<Sprite>().Image;

    /// <summary>
    /// The texts are read lazily, when the result is walked through, so compare it before the
    /// window changes.
    /// </summary>
    private static IEnumerable<string> Percentages(GameDriver game, params int[] ids) =>
        ids.Select(id => game.TextOf($"A{id}/Progress Bar"));
}

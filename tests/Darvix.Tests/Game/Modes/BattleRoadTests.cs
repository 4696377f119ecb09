/*
 * Plays whole battles through the game's own windows, from the lobby over the hub and the ready
 * window to the result and back. The driver taps, waits and forces wins or losses, and the tests
 * then compare what is shown with the messages sent to the backend. The trauma tests share
 * AgainstATrauma, which enters their battle directly instead of tapping through the hub.
 */
using Darvix.Dev;
using Vantrel.Application;
using Scene = Darvix.GameSceneManager.Scene;

namespace Darvix.Tests;

public sealed class BattleRoadTests
{
    [Fact]
    public void AFirstWinCostsAHeartGivesAMessageAndOpensTheNextStarButAReplayCountsForNothing()
    {
        using var game = GameDriver.AtLobby(hearts: 2);
        game.PlayStar("star_01");
        Assert.Equal(game.Text("kind_word_01"), game.TextOf("message/name"));
        Assert.True(game.Shows("add_msg"));

        game.LeaveResult();
        Assert.Equal(("1", "1"), (game.TextOf("wealth/heart"), game.TextOf("btnMessage")));
        Assert.True(game.Shows("star_02/effect"));

        game.InBattle().Win().WaitFor<ResultWindow>();
        Assert.False(game.Shows("add_msg"));
        game.LeaveResult().AssertMatchesBackend();
        // Two battles were won, but only the first win may have been reported.
        Assert.Single(game.Transport.SentAs("closestar"));
        Assert.True(game.Restart().WaitForLobby().ToHub().Shows("star_01/label"));
    }

    [Fact]
    public void ALossStandsEvenIfTheWavesEndAfterItAndIsNotReported()
    {
        using var game = GameDriver.AtLobby();
        int Faces() => game.Find("UIWindowGameInGamePlay/monster/grid").Children.Length;
        game.InBattle();
        // The grid holds the faces of both sides, so the squad's are taken off to leave the
        // enemies'.
        var enemies = Faces() - ModeShortcuts.Squad.Count;

        game.Lose().Win().Wait(4.5);
        // The squad's faces have gone and the enemies' stay, though the waves were ended after the
        // loss. The result is not up yet at 4.5 s.
        Assert.Equal(enemies, Faces());
        Assert.Null(game.Shown<ResultWindow>());

        game.WaitFor<ResultWindow>();
        // Back pressed this soon after the result appears must not close it; a second later it
        // does.
        game.Press(Key.Back).Wait(0.5);
        Assert.True(game.Shows("defeat") && !game.Shows("add_msg") && !game.Shows("ok"));
        game.Wait(1).Back().AssertRestsAtHub();
        Assert.Empty(game.Transport.SentAs("closestar"));
    }

    [Theory]
    [InlineData("ready")]
    [InlineData("quit")]
    [InlineData("result")]
    [InlineData("result under the question")]
    public void ABattleIsLeftOnce(string way)
    {
        using var game = GameDriver.AtLobby();
        // The last way opens the question and waits 5 s, so that the result arrives underneath
        // before Back is pressed.
        _ = way switch
        {
            "ready" => game.ToHub().TapStar("star_01").Tap("UIWindowGameInGameReady/back"),
            "quit" => game.InBattle().Win().Wait(2.6).Tap("exit").Dialog.Yes(),
            "result" => game.InBattle().Win().Tap("ok"),
            _ => game.InBattle().Win().Tap("exit").Wait(5).Back(),
        };

        // Further presses of Back would bring up a dialog or a late result if the battle were left
        // a second time.
        for (var i = 0; i < 4; i++)
        {
            Assert.False(game.Back().Wait(0.2).HasDialog);
            Assert.Null(game.Shown<ResultWindow>());
        }

        game.AssertRestsAtHub();
    }

    [Fact]
    public void AMapWithoutWavesEndsAtOnce()
    {
        using var game = GameDriver.AtLobby();
        game.ToHub().TapStar("star_01").WaitFor<ReadyWindow>();
        // The waves are emptied after the ready window has come up and before the battle starts,
        // so the start itself meets an empty list.
        Instance.worldManager.director.setSquenceValues = [];
        game.StartBattle().WaitFor<ResultWindow>(seconds: 4);
    }

    [Fact]
    public void AClearThatCannotBeReportedIsExplained()
    {
        using var game = GameDriver.AtLobby();
        // Refuses the next "closestar" message with code 3111, which the dialog must then show;
        // the star stays uncleared.
        game.Transport.RefuseNext(3111, "closestar");
        game.InBattle().Win().Tap("ok");
        Assert.Contains("3111", game.Dialog.Message);
        Assert.Equal(0, game.User.getGalaxy.GetClearStarCount());
    }

    [Fact]
    public void WithoutHeartsThePlayButtonOffersTheStore()
    {
        using var game = GameDriver.AtLobby(hearts: 0);
        game.ToHub().TapStar("star_01").Tap("play");
        Assert.Contains(game.Text("not enough heart"), game.Dialog.Message);
        // Refusing the store returns to the ready window, where the button must make the same
        // offer again.
        Assert.Equal(Scene.GalaxyReady, game.Dialog.No().Tap("play").Dialog.No().CurrentScene);
        Assert.Empty(game.Transport.SentAs("openstar"));
    }

    [Fact]
    public void ATraumaIsScoredAsItGoesAndItsTotalIsTheBackends()
    {
        using var game = AgainstATrauma(out var id);
        var stats = Instance.worldManager.director.getStats;
        stats.SetStatsInGame(Director.Stats.STATS_INGAME.SPATTACK_MINE, ModeShortcuts.Squad[0], 70);
        // The label climbs: 210 after one step, and a little over a thousand 0.6 s later.
        Assert.Equal("210", game.Step().TextOf("score"));
        Assert.StartsWith("1,0", game.Wait(0.6).TextOf("score"));

        // Read while the result is still open, to be compared with the backend's score once the
        // window has been left.
        var total = game.Win().TextOf("trauma/total");
        game.LeaveResult().AssertMatchesBackend();
        Assert.Equal($"{game.Text("trauma_total")}: {game.User.getTrauma.GetTrauma(id)?.score:#,###}", total);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATraumaLeadsBackToTheHubWhenItsRowIsMissingOrItsReportFails(bool rowIsMissing)
    {
        using var game = AgainstATrauma(out var id);
        game.User.getTrauma.openStar = rowIsMissing ? TableRow.NoId : id;
        // Set up in both cases, but only the one that knows its row gets as far as reporting, and
        // so has a dialog to close.
        game.Transport.FailNext("closestar");
        game.Win().Tap("ok");
        (rowIsMissing ? game : game.Dialog.Ok()).AssertRestsAtHub();
        Assert.Null(game.User.getTrauma.GetTrauma(id));
    }

    /// <summary>
    /// Starts a battle against the first enabled trauma and returns once the squad stands. The
    /// caller owns the returned game and disposes it.
    /// </summary>
    private static GameDriver AgainstATrauma(out int id)
    {
        var game = GameDriver.AtLobby(hearts: 50).ToHub();
        var row = Instance.traumaManager.Trauma.Values.First(trauma => trauma.enable);
        // Assigned only if the window exists; the entrance below takes just the map and the scene.
        game.Windows.Find<UIWindowGameTraumaInGameReady>()?.openStar = row;
        BattleEntrance.Enter(WINDOW_GAME_GALAXY, row.descriptionMap, Scene.TraumaReday);
        id = row.id;
        return game.StartBattle().WaitForSquad();
    }
}

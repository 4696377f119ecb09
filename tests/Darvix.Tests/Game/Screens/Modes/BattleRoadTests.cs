/*
 * Plays battles from the hub through the ready screen to the result and back, for galaxy stars,
 * constellations and traumas. GameDriver taps, lets time pass and forces wins or losses, after
 * which the tests look at the windows, the hearts and messages, and the requests sent. An opened
 * star is paid for with "openstar" and a win is reported with "closestar", so counting these shows
 * what was charged and what was scored. Some tests change the managers or the player's state in
 * the middle, and there the moment of the change matters.
 */
using Darvix.Data;
using Darvix.Dev.Driver;
using Darvix.Engine.Inputs;
using Darvix.Engine.Widgets;
using Darvix.Pieces;
using Darvix.Screens.Lobby;
using Darvix.Screens.Modes;
using Darvix.Tests.Game.World;
using Darvix.UI;
using Darvix.World;
using Vantrel.Application;
using Scene = Darvix.App.GameSceneManager.Scene;

namespace Darvix.Tests.Game.Screens.Modes;

public sealed class BattleRoadTests
{
    private const int FlowerCrown = 821101;

    /// <summary>The play button calls out as one of these weapons does when it takes a target.</summary>
    private static readonly string[] PlayCalls = ["bow", "stick", "sword"];

    /// <summary>
    /// Two hearts pay for one star and leave one. The replay ends in a result as well, but gives no
    /// message and sends no second report.
    /// </summary>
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
        Assert.Single(game.Transport.SentAs("closestar"));
        // A restart drops what only the running game knew, so the star's label must come from the
        // saved state.
        Assert.True(game.Restart().WaitForLobby().ToHub().Shows("star_01/label"));
    }

    /// <summary>
    /// The quit question does not stop a battle. It is opened once before the win and once after
    /// it, and both times the game itself takes it away without losing the win.
    /// </summary>
    [Fact]
    public void ABattleWonUnderTheQuitQuestionGoesOnToItsResultAndKeepsTheWin()
    {
        using var game = GameDriver.AtLobby(hearts: 2);
        Assert.Equal(game.Text("message_quit"), game.InBattle().Tap("taskbar/exit").Dialog.Message);

        // The end of the battle answers "no".
        Assert.False(game.Win().Wait(0.5).HasDialog);

        // The battle goes on under a question asked again, on to its result, which answers "no" as well.
        Assert.Equal(game.Text("message_quit"), game.Tap("taskbar/exit").Dialog.Message);
        game.WaitFor<ResultWindow>(seconds: 3);
        Assert.False(game.Wait(0.5).HasDialog);
        Assert.Equal(game.Text("kind_word_01"), game.TextOf("message/name"));

        game.LeaveResult().AssertMatchesBackend();
        Assert.Equal(("1", "1"), (game.TextOf("wealth/heart"), game.TextOf("btnMessage")));
        Assert.True(game.Shows("star_02/effect"));
    }

    /// <summary>
    /// The loss comes first and the win right after it, as when the last wave ends while the squad
    /// is already beaten. The first outcome must hold.
    /// </summary>
    [Fact]
    public void ALossStandsEvenIfTheWavesEndAfterItAndIsNotReported()
    {
        using var game = GameDriver.AtLobby();
        int Faces() => game.Find("UIWindowGameInGamePlay/monster/grid").Children.Length;
        game.InBattle();
        // The grid holds the squad's faces beside the enemies'. Once the squad is lost, only this
        // many may remain.
        var enemies = Faces() - ModeShortcuts.Squad.Count;

        game.Lose().Win().Wait(4.5);
        Assert.Equal(enemies, Faces());
        Assert.Null(game.Shown<ResultWindow>());

        game.WaitFor<ResultWindow>();
        // Pressed too early, the key must not close the result: its defeat is shown but its ok
        // button is not there yet. A second later Back works.
        game.Press(Key.Back).Wait(0.5);
        Assert.True(game.Shows("defeat") && !game.Shows("add_msg") && !game.Shows("ok"));
        game.Wait(1).Back().AssertRestsAtHub();
        Assert.Empty(game.Transport.SentAs("closestar"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWinOnAStarThatTheTablesDoNotKnowHasNoWordsOfItsOwn(bool isConstellation)
    {
        using var game = GameDriver.AtLobby();
        if (isConstellation)
        {
            game.OpenTab("btnConstellation").TapStar(Instance.extraWorldManager.constellation.getStars.Keys.First());
            // Overwritten only after the battle has begun, so that the result is the one to find
            // no row.
            game.StartBattle().WaitForSquad().User.getConstellation.openStar = TableRow.NoId;
        }
        else
        {
            game.InBattle().User.getGalaxy.openStar = TableRow.NoId;
        }

        game.Win().WaitFor<ResultWindow>();

        // The galaxy comforts as after a loss; a constellation's clear still tells of its token.
        Assert.Equal(!isConstellation, game.Shows("message/name"));
        Assert.Equal(isConstellation, game.Shows("add_msg"));
    }

    /// <summary>
    /// Six ways out, by button or key, from the ready screen, the running battle and the result.
    /// Whichever is taken, the battle must not be left a second time by something still pending.
    /// </summary>
    [Theory]
    [InlineData("ready")]
    [InlineData("ready, by key")]
    [InlineData("quit")]
    [InlineData("quit, by key")]
    [InlineData("result")]
    [InlineData("result under the question")]
    public void ABattleIsLeftOnce(string way)
    {
        using var game = GameDriver.AtLobby();
        // The arms are run for what they do to the game, so the value is dropped. The last one
        // leaves the quit question open until the result has come up over it, and then goes back.
        _ = way switch
        {
            "ready" => game.ToHub().TapStar("star_01").Tap("UIWindowGameInGameReady/back"),
            "ready, by key" => game.ToHub().TapStar("star_01").WaitUntil(() => game.Shows("play")).Back(),
            "quit, by key" => game.InBattle().Back().Dialog.Yes(),
            "quit" => game.InBattle().Win().Wait(2.6).Tap("exit").Dialog.Yes(),
            "result" => game.InBattle().Win().Tap("ok"),
            _ => game.InBattle().Win().Tap("exit").Wait(5).Back(),
        };
        Assert.Null(game.Wait(0.2).Shown<ReadyWindow>());

        // Four more presses of Back would reveal a question or a result that was only covered or
        // delayed.
        for (var i = 0; i < 4; i++)
        {
            Assert.False(game.Back().Wait(0.2).HasDialog);
            Assert.Null(game.Shown<ResultWindow>());
        }

        game.AssertRestsAtHub();
    }

    /// <summary>
    /// Between the press and the reply the hearts are neither paid nor unpaid, so leaving or paying
    /// again must be impossible.
    /// </summary>
    [Fact]
    public void WhileTheHeartsAreBeingPaidNeitherTheBackKeyNorASecondPressActs()
    {
        using var game = GameDriver.AtLobby();
        // Delayed only once the ready screen is open, which keeps the payment pending during the
        // presses that follow.
        game.ToHub().TapStar("star_01").Transport.Delay = 2;

        // With zero seconds to wait, the ready window must still be there straight after Back.
        game.Tap("play").Back().WaitFor<ReadyWindow>(seconds: 0).Object.Click("play");

        // Four more seconds give a late effect of Back the time to pull the game out of the
        // battle.
        Assert.Equal(Scene.InGame, game.WaitForSquad().Wait(4).CurrentScene);
        Assert.Single(game.Transport.SentAs("openstar"));
    }

    [Fact]
    public void AUnitsFaceDrainsWithItsHealth()
    {
        using var game = GameDriver.AtLobby().InBattle();
        var unit = ModeShortcuts.Squad[0];

        unit.comLife?.HP /= 2;

        var face = game.Wait(0.2).Find($"UIWindowGameInGamePlay/{unit.Object.Name}/Progress Bar");
        // A range, not exactly one half, because the fight goes on during the wait.
        Assert.InRange(face.Require<ProgressBar>().Value, 0.4f, 0.6f);
    }

    /// <summary>
    /// The banner lasts about 4 seconds from its first call. The new words come after 2 seconds,
    /// still show at 3.9 and are gone at 4.1; a restarted time would have kept them until 6.
    /// </summary>
    [Fact]
    public void ASecondWaveChangesTheBannersWordsButNotItsTime()
    {
        using var game = GameDriver.AtLobby();
        var banner = game.Windows.Find<UIWindowGameInGameWave>();

        banner?.SelfShow("message_ok");
        Assert.Equal(game.Text("message_ok"), game.Wait(2).TextOf("0.desc"));
        var width = game.Find("1.background").Require<Sprite>().Width;
        banner?.SelfShow("words of a map's own");

        // Words that are no key in the text table appear as they are, and the background widens to
        // fit them.
        Assert.Equal("words of a map's own", game.Wait(1.9).TextOf("0.desc"));
        Assert.True(game.Find("1.background").Require<Sprite>().Width > width);
        Assert.Null(game.Wait(0.2).Shown<WaveBanner>());
    }

    [Fact]
    public void AMapWithoutWavesEndsAtOnce()
    {
        using var game = GameDriver.AtLobby();
        game.ToHub().TapStar("star_01").WaitFor<ReadyWindow>();
        // Emptied while the ready screen is open, just before the battle starts from it.
        Instance.worldManager.director.setSquenceValues = [];
        game.StartBattle().WaitFor<ResultWindow>(seconds: 4);
    }

    /// <summary>
    /// Declining keeps the player on the ready screen, where a second press asks again and still
    /// sends nothing.
    /// </summary>
    [Fact]
    public void WithoutHeartsThePlayButtonOffersTheStore()
    {
        using var game = GameDriver.AtLobby(hearts: 0);
        game.ToHub().TapStar("star_01").Tap("play");
        Assert.Contains(game.Text("not enough heart"), game.Dialog.Message);
        Assert.Equal(Scene.GalaxyReady, game.Dialog.No().Tap("play").Dialog.No().CurrentScene);
        Assert.Empty(game.Transport.SentAs("openstar"));
    }

    /// <summary>
    /// Each mode's ready screen asks its own price: a heart short offers the store, exactly the price plays that mode. It shows
    /// the buffs that the worn accessories give.
    /// </summary>
    [Theory]
    [InlineData("btnGalaxy", UIWindowGameInGamePlay.Type.GALAXY)]
    [InlineData("btnConstellation", UIWindowGameInGamePlay.Type.CONSTELLATION)]
    [InlineData("btnPlanet", UIWindowGameInGamePlay.Type.TRAUMA_A)]
    public void AModesReadyScreenAsksItsOwnPriceAndExactlyThatManyHeartsPlayIt(string tab, UIWindowGameInGamePlay.Type type)
    {
        using var game = GameDriver.AtLobby();
        // Read from the mode's own table, with a missing number counting as free, so the test
        // follows a changed price.
        var price = tab switch
        {
            "btnGalaxy" => Instance.galaxyManager.Number("playHeart"),
            "btnConstellation" => Instance.constellationManager.Number("playHeart"),
            _ => Instance.traumaManager.Number("playHeart"),
        } ?? 0;
        var token = Instance.descriptionManager.GetByName("kind_word_27")?.id ?? 0;
        // Starts the game anew with the given hearts and opens the ready screen of the tab. It
        // checks what is shown there, presses play and leaves the outcome to the caller.
        GameDriver ReadyHolding(int hearts)
        {
            game.Relaunch(player =>
            {
                (player.Wealth.Heart, player.MessageBox) = (hearts, new());
                // Two more messages than hearts, so that neither counter can pass by showing the
                // other: 3 hearts go with 5 messages.
                Enumerable.Repeat(token, hearts + 2).ToList().ForEach(player.MessageBox.Add);
                player.Wear(FlowerCrown, points: 15);
            }).WaitForLobby().OpenTab(tab);
            var star = tab switch
            {
                "btnConstellation" => Instance.extraWorldManager.constellation.getStars.Keys.First(),
                "btnPlanet" => "B_5",
                _ => "star_01",
            };
            game.TapStar(star).WaitFor<ReadyWindow>();
            Assert.Equal(
                ($"{price}", true, $"{hearts}", $"{hearts + 2}"),
                (game.TextOf("play/num"), game.Shows("play/cost"), game.TextOf("wealth/heart"), game.TextOf("btnMessage")));
            // The crown is the only thing worn here, so its buff has to be the only entry.
            Assert.Equal(["buffHPMax"], game.Find("UIWindowGameInGameReady/buff/Grid").Children.Select(entry => entry.Name));
            // Takes the second part of each name between underscores and wants exactly these two
            // kinds, however many faces there are.
            Assert.Equal(["A", "B"], game.Find("UIWindowGameInGameReady/monster/grid").Children.Select(face => face.Name.Split('_')[1]).Distinct().Order());
            return game.Tap("play");
        }

        Assert.Contains(game.Text("not enough heart"), ReadyHolding(price - 1).Dialog.Message);
        Assert.Empty(game.Transport.SentAs("openstar"));
        Assert.NotNull(game.Dialog.No().Tap("wealth/heart").WaitFor<UIWindowGameStore>());

        // The relaunch also clears away the store that the first round left open.
        ReadyHolding(price);
        Assert.True(Sounds.Heard([.. PlayCalls.Select(weapon => Sounds.Voice($"{weapon}Target")[0])]), "the call of play");
        Assert.Equal(Scene.InGame, game.WaitFor(Scene.InGame).CurrentScene);
        // Having held just the price, the player must be left with 0 hearts.
        Assert.Equal((0, type), (game.User.getWealth.heart, game.Windows.Find<UIWindowGameInGamePlay>()?.type));
        game.AssertMatchesBackend();
    }

    /// <summary>
    /// The score label climbs by itself after one entry in the statistics, and the total on the
    /// result must equal the score kept for the player.
    /// </summary>
    [Fact]
    public void ATraumaIsScoredAsItGoesAndItsTotalIsTheBackends()
    {
        using var game = AgainstATrauma(out var id);
        var stats = Instance.worldManager.director.getStats;
        stats.SetStatsInGame(Director.Stats.STATS_INGAME.SPATTACK_MINE, ModeShortcuts.Squad[0], 70);
        Assert.Equal("210", game.Step().TextOf("score"));
        // Compares only the leading digits, as the rest depends on how the battle goes.
        Assert.StartsWith("1,0", game.Wait(0.6).TextOf("score"));

        var total = game.Win().TextOf("trauma/total");
        game.LeaveResult().AssertMatchesBackend();
        // Formatted with thousands separators, as 1234 becomes 1,234. The score is read after the
        // result has been left and compared with the backend.
        Assert.Equal($"{game.Text("trauma_total")}: {game.User.getTrauma.GetTrauma(id)?.score:#,###}", total);
    }

    /// <summary>
    /// Both faults must end at the hub with no score stored. A failed report first shows a message
    /// to confirm, while a missing row leads back without one.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATraumaLeadsBackToTheHubWhenItsRowIsMissingOrItsReportFails(bool rowIsMissing)
    {
        using var game = AgainstATrauma(out var id);
        game.User.getTrauma.openStar = rowIsMissing ? TableRow.NoId : id;
        // Queued before the win, because the report is sent on the way out of the battle.
        game.Transport.FailNext("closestar");
        game.Win().Tap("ok");
        (rowIsMissing ? game : game.Dialog.Ok()).AssertRestsAtHub();
        Assert.Null(game.User.getTrauma.GetTrauma(id));
    }

    /// <summary>A lost trauma laments: it has a sound of its own, not the bell of a lost star.</summary>
    [Fact]
    public void ALostTraumaShowsItsOwnWordsAndNoScore()
    {
        using var game = AgainstATrauma(out var id);

        game.Lose().WaitFor<UIWindowGameTraumaInGameResult>();

        Assert.True(Sounds.Heard("SFX/sfx_battle_lose"));
        Assert.Equal(
            (game.Text("trauma_clear_failure"), game.Text(Instance.traumaManager.Trauma[id].messageFailure), ""),
            (game.TextOf("trauma/message"), game.TextOf("trauma/description"), game.TextOf("trauma/total")));
        Assert.Empty(game.LeaveResult().Transport.SentAs("closestar"));
    }

    /// <summary>
    /// A supporter may still be in flight when its trauma dies. The test has one fired, lets both
    /// die, and then sends another of the same kind to the same tile.
    /// </summary>
    [Fact]
    public void ASupporterThatArrivesAfterItsTraumaHasDiedDiesToo()
    {
        using var game = AgainstATrauma(out _);
        var registry = Instance.worldManager.entities;
        var boss = registry.getListUnits.Single(unit => unit.description.IsDescriptionType(Description.Type.Trauma));
        boss.ShotSupporterByTrauma(max: 1, genMax: 1);
        game.WaitUntil(() => registry.GetLiveSupporters().Count > 0);
        // Kept while both are alive, since the list of live supporters is empty once the trauma
        // has died.
        var (supporter, tile) = (registry.GetLiveSupporters()[0].description, boss.Tile);

        boss.comLife?.HP = 0;
        game.WaitUntil(() => registry.GetLiveSupporters().Count == 0);
        Entities.ShotSupporterUnit(supporter, default, tile, isAttacker: false, isNeutral: false);

        // Proves that the late one did arrive alive; without it the last check would hold even if
        // nothing had come.
        Assert.NotEmpty(registry.GetLiveSupporters());
        game.Wait(1.5);
        Assert.Empty(registry.GetLiveSupporters());
    }

    /// <summary>
    /// Enters a battle against the first enabled trauma without tapping its star, and hands out the
    /// row's id for looking up the score. Fifty hearts are there to cover the price.
    /// </summary>
    private static GameDriver AgainstATrauma(out int id)
    {
        var game = GameDriver.AtLobby(hearts: 50).ToHub();
        var row = Instance.traumaManager.Trauma.Values.First(trauma => trauma.enable);
        // The ready window has to know its row before the entrance opens it.
        game.Windows.Find<UIWindowGameTraumaInGameReady>()?.openStar = row;
        BattleEntrance.Enter(WINDOW_GAME_GALAXY, row.descriptionMap, Scene.TraumaReday);
        id = row.id;
        return game.StartBattle().WaitForSquad();
    }
}

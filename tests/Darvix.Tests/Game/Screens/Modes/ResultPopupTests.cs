using Darvix.Dev.Driver;
using Darvix.Engine.Inputs;
using Darvix.Engine.Maths;
using Darvix.Engine.Objects;
using Darvix.Engine.Widgets;
using Darvix.Foundation;
using Darvix.Screens.Modes;
using Darvix.Tests.Game.World;
using Vantrel.Application;

namespace Darvix.Tests.Game.Screens.Modes;

public sealed class ResultPopupTests
{
    private const float MostRoom = 32;
    private const string Trauma = "btnPlanet";
    private const int TraumaId = 1001;

    /// <summary>What a result says above its OK: the kind word, and the note of a token.</summary>
    private static readonly string[] Words = ["message/speech", "add_msg/plate"];

    /// <summary>A loss after a win on the same popup, and a win after a loss: each keeps OK just below its last words.</summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void OkSitsJustBelowTheLastWordsAndTheFrameJustBelowOk(bool firstWins, bool thenWins)
    {
        using var game = GameDriver.AtLobby();
        foreach (var wins in new[] { firstWins, thenWins })
        {
            _ = wins ? game.InBattle().Win() : game.InBattle().Lose();
            game.WaitFor<ResultWindow>();
            var ok = Bounds(game.Wait(1.5).Find("ok/face"));
            var words = Words.Where(game.Shows).Select(path => Bounds(game.Find(path))).ToList();
            Assert.Equal(wins ? 2 : 1, words.Count);
            Assert.InRange(words.Min(box => box.Min.Y) - ok.Max.Y, 0, MostRoom);
            Assert.InRange(ok.Min.Y - Bounds(game.Find("popup/frame")).Min.Y, 0, MostRoom + 16);
            game.LeaveResult();
        }
    }

    /// <summary>A win and a loss each have their own title, face and sound; OK, by tap or by key, only once it has come.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AResultTellsAWinFromALossAndLeavesOnlyOnceOkHasCome(bool wins)
    {
        using var game = GameDriver.AtLobby();
        var battle = game.InBattle();
        float[] Music() => [.. game.Stage.Roots.SelectMany(root => root.GetAllBelow<MusicFader>()).Select(fader => fader.Value)];
        var inBattle = Music();
        _ = wins ? battle.Win() : battle.Lose();
        var result = game.WaitFor<ResultWindow>().Object;
        Assert.Equal([.. inBattle.Select(level => level / 5)], Music());
        Assert.Contains(Music(), level => level > 0);
        Assert.Equal(
            (game.Text(wins ? "result_victory" : "result_defeat"), wins, !wins, false, true, wins ? "IconDarvixBlue" : "IconDarvixRed"),
            (game.TextOf("frameTitle"), result.Child("victory").Active, result.Child("defeat").Active, result.Child("undecided").Active,
                result.Child("monster").Active, result.Child("monster").Require<Sprite>().Image));
        Assert.Equal(wins, game.TextOf("message/name") == game.Text("kind_word_01"));
        Assert.True(Sounds.Heard(wins ? "SFX/sfx_battle_win" : "SFX/sfx_crash_goldenBell"));
        Assert.True(Sounds.Heard([.. Enumerable.Range(1, 5).Select(take => $"SFX/sfx_appearingBlocks{take:00}")]), "the popup's sound");

        Assert.False(game.Press(Key.Back).Step().Shows("ok"));
        Assert.NotNull(game.Shown<ResultWindow>());
        game.Wait(1.2).Press(Key.Back).WaitForHub();
    }

    /// <summary>The game ends under the result, before OK. The next start has the clear and its token, or the trauma's record.</summary>
    [Theory]
    [InlineData("btnGalaxy")]
    [InlineData("btnConstellation")]
    [InlineData(Trauma)]
    public void AWinOutlivesAGameThatEndsUnderItsResult(string tab)
    {
        using var game = GameDriver.AtLobby();
        var star = Win(game, tab);
        var total = tab == Trauma ? game.TextOf("trauma/total") : "";

        game.Wait(0.5).Restart().WaitForLobby().OpenTab(tab);
        Assert.Equal(tab == Trauma ? "0" : "1", game.TextOf("btnMessage"));
        if (tab == Trauma)
        {
            Assert.Equal(total, $"{game.Text("trauma_total")}: {game.User.getTrauma.GetTrauma(TraumaId)?.score:#,###}");
            Assert.True(game.Shows($"{star}/effect"));
        }
        else
        {
            Assert.True(game.Shows($"{star}/label"));
        }
    }

    /// <summary>The reply to the clear is still on its way when the result goes: it is applied once when it arrives.</summary>
    [Theory]
    [InlineData("btnGalaxy", "ok")]
    [InlineData("btnConstellation", "ok")]
    [InlineData(Trauma, "ok")]
    [InlineData("btnGalaxy", "back key")]
    [InlineData("btnGalaxy", "the battle's end")]
    public void AResultThatGoesBeforeItsReplyTakesItOnceWhenItComes(string tab, string way)
    {
        using var game = GameDriver.AtLobby();
        Win(game, tab, replyDelay: 3);
        if (way == "the battle's end")
        {
            game.Windows.Hide(WINDOW_GAME_INGAME_PLAY);
        }
        else
        {
            (way == "ok" ? game.Tap("ok") : game.Wait(1).Back()).WaitForHub();
        }

        game.AssertMatchesBackend();
        Assert.Single(game.Transport.SentAs("closestar"));
        Assert.Equal(tab == Trauma ? 0 : 1, game.User.getMessageBox.count);
    }

    /// <summary>Whatever becomes of the clear, the player hears of a failure only after OK, as before.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AClearThatCannotBeReportedIsExplainedAfterOk(bool isOffline)
    {
        using var game = GameDriver.AtLobby();
        game.Transport.RefuseNext(3111, "closestar");
        game.InBattle().Transport.IsReachable = !isOffline;
        game.Win().WaitFor<ResultWindow>();
        Assert.False(game.Wait(1.5).HasDialog);

        var message = game.Tap("ok").Dialog.Message;
        Assert.Contains(isOffline ? game.Text("error_connection_lost") : "3111", message);
        Assert.Equal(0, game.User.getGalaxy.GetClearStarCount());
    }

    /// <summary>Wins the first star of a mode's screen, and waits for the result.</summary>
    /// <param name="replyDelay">The seconds that the replies take from the battle on.</param>
    /// <returns>The star.</returns>
    private static string Win(GameDriver game, string tab, double replyDelay = 0)
    {
        game.OpenTab(tab);
        var star = tab switch
        {
            "btnConstellation" => Instance.extraWorldManager.constellation.getStars.Keys.First(),
            Trauma => "B_5",
            _ => "star_01",
        };
        game.TapStar(star).StartBattle().WaitForSquad().Transport.Delay = replyDelay;
        game.Win().WaitFor<ResultWindow>();
        return star;
    }

    private static Rect Bounds(SceneObject widget) => WidgetTree.ScreenBoundsOf(widget.Widget!);
}

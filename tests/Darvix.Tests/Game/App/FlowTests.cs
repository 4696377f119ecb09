/*
 * Plays whole games through GameDriver to check what leads to which screen, dialog or music level.
 * Each test starts its own game at a named point, acts by taps, keys or direct calls, and reads
 * the outcome. The steps build on one another, because later assertions depend on the state that
 * earlier ones left in the same game.
 */
using Darvix.App;
using Darvix.Dev.Driver;
using Darvix.Engine.Inputs;
using Darvix.Foundation;
using Darvix.Platform;
using Vantrel.Application;
using Scene = Darvix.App.GameSceneManager.Scene;

namespace Darvix.Tests.Game.App;

public class FlowTests
{
    [Fact]
    public void TheFirstMessageIsShownAtTheFirstStartAlone()
    {
        using var game = GameDriver.AtLauncher();

        Assert.Equal(Scene.FirstMessage, game.Tap("btnGuest").WaitForGame().CurrentScene);
        Assert.Equal(Scene.Title, game.Restart().WaitForGame().CurrentScene);
    }

    [Theory]
    [InlineData(true, 300, false)]
    [InlineData(true, 301, true)]
    [InlineData(false, 301, false)]
    public void OnlyAResumeAfterALongPauseRestarts(bool paused, int seconds, bool restarts)
    {
        using var game = GameDriver.AtTitle();
        game.Stage.SetPaused(true);
        // With paused false this ends the pause before the clock moves, so the 301 seconds pass in
        // a running game and must not restart it. With true, 300 seconds is still short enough and
        // 301 is not.
        game.Stage.SetPaused(paused);

        game.WallClock.Advance(TimeSpan.FromSeconds(seconds));
        game.Stage.SetPaused(false);
        game.Step();

        Assert.Equal(restarts, Instance.IsLauncher);
    }

    [Fact]
    public void TheBackKeyActsOnceASecondAndNeverThroughTheWaitWindow()
    {
        using var game = GameDriver.AtLobby();
        game.Wait(2).Windows.Show(WINDOW_GAME_WAIT);
        Assert.False(game.Back().HasDialog);

        game.Windows.Hide(WINDOW_GAME_WAIT);
        var second = ServerTime.GetUnixTime();
        // Waiting for the clock to turn puts both presses within one second. Had the second one
        // counted, it would have closed the dialog, as the later Back does.
        game.WaitUntil(() => ServerTime.GetUnixTime() > second).Press(Key.Back).Press(Key.Back);
        Assert.True(game.HasDialog);
        Assert.False(game.Back().HasDialog);

        Assert.Equal(game.Text("message_quit"), game.Back().Dialog.Message);
        Assert.True(game.Dialog.Yes().Stage.QuitRequested);
    }

    [Fact]
    public void TheMusicFollowsTheScreen()
    {
        using var game = GameDriver.AtLobby();
        var flow = Instance.gameSceneManager;
        // Gives one value per fader in the order of the stage's roots, which the expected lists
        // rely on.
        float[] Levels() => [.. game.Stage.Roots.SelectMany(root => root.GetAllBelow<MusicFader>()).Select(fader => fader.Value)];

        flow.BGMFader(0.5f);
        flow.SetScene(Scene.Persona);
        flow.InGameExit(Scene.Costume);
        Assert.Equal([0.5f, 0, 0], Levels());

        flow.SetScene(Scene.InPersona);
        Assert.Equal([0, 1, 0], Levels());

        flow.SetScene(Scene.GalaxyReady);
        Assert.Equal([0, 0, 0.1f], Levels());
    }

    [Fact]
    public void TheChosenModeTabSurvivesARestart()
    {
        using var game = GameDriver.AtTitle();
        game.User.DefaultContents = Vantrel.UserManager.ContentsType.GALAXY;
        // GALAXY leaves no key behind, so the restart below can only read back the stored TRAUMA.
        Assert.False(Host.Preferences.HasKey(Vantrel.UserManager.key_Contents));

        game.User.DefaultContents = Vantrel.UserManager.ContentsType.TRAUMA;

        Assert.Equal(Vantrel.UserManager.ContentsType.TRAUMA, game.Restart().WaitForGame().User.DefaultContents);
    }
}

/*
 * Covers what outlives a quit or a restart: stored options, delayed calls and the chosen language.
 * Each test works on a bare game, whose data folder and device are handed to a new host where a
 * second run is needed. Tests that need a loaded scene go through Enter first.
 */
using Darvix.Dev.Driver;
using Darvix.Engine.Core;
using Darvix.Engine.Widgets;
using Darvix.Foundation;
using Darvix.Platform;
using Vantrel.Application;

namespace Darvix.Tests.Game.Foundation;

public sealed class SettingsTests : IDisposable
{
    private readonly GameDriver game = GameDriver.Bare();

    public void Dispose() => game.Dispose();

    [Fact]
    public void OptionsSurviveAQuitAndNothingElseDoes()
    {
        // The first host is disposed at the end of this block, before the second one opens the
        // same data.
        using (Host.Start(game.Data, game.Device))
        {
            Instance.Initialize();
            Instance.EnableGuideGalaxy = false;
            Instance.EnableMusic = false;
            Instance.SetForceApplication(true);
        }

        using var nextRun = WidgetRouter.AddTo(new Stage(game.Stage.Settings));
        using var host = Host.Start(game.Data, game.Device);
        Instance.Initialize();

        // EnableGuideTrauma was never touched and keeps its default of true, so the two false
        // values must come from storage.
        Assert.Equal((false, false, true), (Instance.EnableMusic, Instance.EnableGuideGalaxy, Instance.EnableGuideTrauma));
        Assert.Equal((false, true), (MusicFader.Enable, SimpleAudioClip.Enable));
        Assert.False(Instance.IsApplication);
    }

    /// <summary>
    /// A restart goes to the launcher, except that the development scene loads itself again unless
    /// test play is forced.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.Application, false, SceneNames.Launcher)]
    [InlineData(SceneNames.Development, false, SceneNames.Development)]
    [InlineData(SceneNames.Development, true, SceneNames.Launcher)]
    public void ARestartLoadsTheEntrySceneAndDropsDelayedCalls(string scene, bool testPlay, string entry)
    {
        Enter(scene);
        Instance.SetForceApplication(testPlay);
        List<string> calls = [];
        Coroutiner.CallDelayed(0, () => calls.Add("before"));
        Coroutiner.CallDelayed(1, () => calls.Add("across"));
        // Even a delay of 0 does not run inside the call that asks for it.
        Assert.Empty(calls);

        Instance.Restart();
        game.Wait(0.5);
        Coroutiner.CallDelayed(1, () => calls.Add("after"));
        // By now 1.5 s have passed, so "across", due after 1 s, would have run had the restart
        // kept it.
        game.Wait(1);

        Assert.Equal(entry, Stage.Current.SceneName);
        Assert.Equal(["before", "after"], calls);
    }

    /// <summary>
    /// Only a match other than English is written to the preferences; English and the fallback for
    /// French leave no entry.
    /// </summary>
    [Theory]
    [InlineData("Korean", "korean", true)]
    [InlineData("English", "english", false)]
    [InlineData("French", "english", false)]
    public void TheFirstLanguageIsTheDevicesIfTheGameSpeaksIt(string display, string language, bool stored)
    {
        Enter(SceneNames.Application).Device.DisplayLanguage = display;

        LanguageManager.GetInstance().Load();

        Assert.Equal(language, LanguageManager.GetInstance().current);
        Assert.Equal(stored, Host.Preferences.HasKey("Language"));
    }

    [Fact]
    public void AChosenLanguageTakesOverAtTheNextLoad()
    {
        Enter(SceneNames.Application).Device.DisplayLanguage = "Korean";
        var languages = LanguageManager.GetInstance();
        languages.Load();

        languages.Set("english");
        // Set changes no text by itself: the Korean ones stay until the next Load, where the
        // choice then beats the device's language.
        Assert.Equal("아니요", languages.Get("message_no"));

        languages.Load();
        Assert.Equal("No", languages.Get("message_no"));
    }

    [Fact]
    public void OnlyTheGamesOwnMissingTextsAreFaults()
    {
        // Both lookups return the key when there is no text, but only Text records a fault;
        // GetOrKey suits words that may not be keys.
        Assert.Equal("A player's words", LanguageManager.GetInstance().GetOrKey("A player's words"));
        Assert.Equal("no_such_key", LanguageManager.Text("no_such_key"));

        Assert.Contains("no_such_key", Assert.Single(Stage.Current.Faults.All));
    }

    private GameDriver Enter(string scene)
    {
        // The launcher is registered as well, because a restart may load it.
        game.Stage.AddScene(SceneNames.Launcher, () => { });
        game.Stage.AddScene(scene, () => { });
        game.Stage.LoadScene(scene);
        return game.Step();
    }
}

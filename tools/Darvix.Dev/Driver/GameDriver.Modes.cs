using Darvix.Backend.State;
using Darvix.Dev.Bots;
using Darvix.Screens.Modes;
using Darvix.UI;
using Scene = Darvix.App.GameSceneManager.Scene;

namespace Darvix.Dev.Driver;

// The main road, by taps: hub, star, ready screen, battle, result, and back to the hub.
public sealed partial class GameDriver
{
    private const double LongestBattle = 400;

    /// <summary>Goes from the lobby to the mode hub.</summary>
    public GameDriver ToHub() => (CurrentScene == Scene.InPersona ? this : Tap("btnInPersona")).WaitForHub();

    /// <summary>Waits until the hub shows a mode's screen, and sends its guide away.</summary>
    public GameDriver WaitForHub()
    {
        WaitFor(Scene.InPersona).WaitUntil(() => Shows("UIWindowGameInPersona/tab") && Shows("caption"), what: "a mode's screen");
        return (HasDialog ? Dialog.Ok() : this).WaitForReplies().Wait(UIWindow.tweenDuration);
    }

    /// <param name="tab">"btnGalaxy", "btnConstellation" or "btnPlanet".</param>
    public GameDriver OpenTab(string tab) => ToHub().Tap($"tab/{tab}").Wait(2 * UIWindow.tweenDuration).WaitForHub();

    /// <summary>Starts again with those stars cleared, and goes to the star map.</summary>
    public GameDriver WithCleared(IEnumerable<Vantrel.Galaxy.Description> stars)
    {
        var cleared = stars
            .Select(star => new ClearedStar(star.id, GalaxyStars.StageOf(star) is null ? StarState.Claimed : StarState.Won))
            .ToList();
        return Relaunch(player => player.Galaxy.ClearStars = cleared).WaitForLobby().ToHub();
    }

    /// <summary>Taps a star of the map on the screen.</summary>
    public GameDriver TapStar(string star) => Tap($"{star}/button");

    /// <summary>Presses play on the ready screen.</summary>
    public GameDriver StartBattle() => Tap(WaitFor<ReadyWindow>().Object.Child("play")).WaitFor(Scene.InGame);

    /// <summary>Starts the battle unless it runs, and has the bot fight it until the result is shown.</summary>
    public GameDriver FightBattle()
    {
        if (CurrentScene != Scene.InGame)
        {
            StartBattle();
        }

        Action turn = new Bot().Step;
        BeforeStep += turn;
        WaitFor<ResultWindow>(LongestBattle);
        BeforeStep -= turn;
        return this;
    }

    /// <summary>Confirms the result and waits for the hub.</summary>
    public GameDriver LeaveResult() => Tap(WaitFor<ResultWindow>().Object.Child("ok")).WaitForHub();

    /// <summary>Plays a star from the lobby or the hub up to its result.</summary>
    public GameDriver PlayStar(string star) => ToHub().TapStar(star).FightBattle();
}

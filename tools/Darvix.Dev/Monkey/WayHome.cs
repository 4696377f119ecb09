/*
 * Taps one way out at a time until the lobby or the editor is all that shows, noting each tap in
 * the diary. Each round of Walk restarts a game that has asked to quit, waits to see whether home
 * is lost or not yet reached, and taps only then. It throws after the last try, naming the windows
 * still shown.
 */
using Darvix.Dev.Commands;
using Darvix.Dev.Driver;
using Darvix.Editor;
using Darvix.Engine.Objects;
using Darvix.Engine.Widgets;
using Darvix.Platform.Online;
using Darvix.Screens;
using Darvix.Screens.Lobby;
using Darvix.Screens.Modes;
using Darvix.UI;
using Vantrel.Application;
using Scene = Darvix.App.GameSceneManager.Scene;

namespace Darvix.Dev.Monkey;

/// <summary>Leaves whatever is on the screen by its buttons alone, until nothing but the lobby, or the editor's field, is left.</summary>
internal sealed class WayHome(GameDriver game, Diary diary)
{
    private const int MostTries = 90;
    private const double Pace = 0.7;

    /// <summary>Longer than any delayed change of screen.</summary>
    private const double QuietSeconds = 4;

    /// <summary>
    /// The order is the preference: an earlier name is tapped before a later one when both can be
    /// reached.
    /// </summary>
    private static readonly string[] WaysOut = ["no", "back", "close", "cancel", "skip", "ok", "exit", "btnGuest"];

    private static List<UIWindow> Shown => [.. Instance.windowManager.OrNull()?.Windows.Where(window => window.Visible) ?? []];

    /// <summary>
    /// The lobby must be the sole visible window, with its button within reach. The editor must
    /// come first, and only palettes may accompany it. An open sheet or a busy transport rules out
    /// both.
    /// </summary>
    private bool IsHome => !Sheet.IsAnyOpen && game.Transport.IsIdle && Shown switch
    {
        [UIWindowGamePersona lobby] => game.CurrentScene == Scene.Persona && LobbyGirl.Find() is not null && Offers(lobby, "btnInPersona"),
        [UIWindowEditor editor, ..] => Offers(editor, "file") && Shown.TrueForAll(window => window is UIWindowEditor || IsPalette(window)),
        _ => false,
    };

    public void Walk()
    {
        diary.Note("going home");
        for (var tries = 0; tries < MostTries; tries++)
        {
            if (game.Stage.QuitRequested)
            {
                game.Restart();
            }

            // The wait is for home to be absent, so false means that it lasted the whole quiet
            // time and the walk is done. A late change of screen within that time leads to another
            // tap.
            if (game.Wait(Pace).TryWaitUntil(() => !IsHome, QuietSeconds))
            {
                TapAWayOut();
            }
            else
            {
                return;
            }
        }

        var windows = string.Join(", ", Shown.Select(window => window.GetType().Name));
        throw new DevException($"No taps lead home from the screen {game.CurrentScene}, which shows: {windows}.");
    }

    private static bool Offers(UIWindow window, string button) =>
        window.Object.Child(button).HitArea is { } area && GameDriver.CanReach(area);

    private static bool IsPalette(UIWindow window) =>
        window is UIWindowEditorCell or UIWindowEditorProp or UIWindowEditorShot or UIWindowEditorDrama or UIWindowEditorActProp;

    private void TapAWayOut()
    {
        // Before and in a battle, the question is whether to quit.
        var names = Shown.Exists(window => window is ReadyWindow or PlayWindow) ? WaysOut.Prepend("yes") : WaysOut;
        var controls = game.Stage.Controls();
        // Names form the outer loop, so with "ok" and "back" both in reach, "back" wins wherever
        // it lies on the stage. If nothing can be reached, the try passes without a tap.
        if (names.SelectMany(name => controls.Where(area => area.Object.Name == name)).FirstOrDefault(GameDriver.CanReach) is { } way)
        {
            diary.Note($"tap {way.Kind()}");
            game.TapAt(GameDriver.PlaceOf(way));
        }
    }
}

/*
 * Checks the visible windows against the current scene and throws a DevException at the first rule
 * broken. A window with a home scene must be on it, a mode's screen needs the hub shown as well,
 * and two modes' screens may not be shown together. Outside a game the list is empty, so every
 * check passes.
 */
using Darvix.Dev.Commands;
using Darvix.Dev.Driver;
using Darvix.Screens.Lobby;
using Darvix.Screens.Modes;
using Darvix.UI;
using Scene = Darvix.App.GameSceneManager.Scene;

namespace Darvix.Dev.Monkey;

/// <summary>Notices a window that a late timer or reply has shown on a screen where it does not belong.</summary>
internal static class StrayScreens
{
    public static void Forbid(GameDriver game)
    {
        var shown = game.IsInGame ? game.Windows.Windows.Where(window => window.Visible).ToList() : [];
        // A window whose home is null is skipped here, so it may appear on any scene.
        if (shown.Find(window => HomeOf(window) is { } home && home != game.CurrentScene) is { } stray)
        {
            throw new DevException($"{stray.GetType().Name} is shown on the screen {game.CurrentScene}.");
        }

        if (shown.Exists(IsModeScreen) && game.Shown<UIWindowGameInPersona>() is null)
        {
            throw new DevException("A mode's screen is shown without the hub.");
        }

        if (shown.Count(IsModeScreen) > 1)
        {
            throw new DevException("The screens of two modes are shown at once.");
        }
    }

    private static bool IsModeScreen(UIWindow window) => window is UIWindowGameGalaxy or UIWindowGameConstellation or UIWindowGameTrauma;

    /// <summary>
    /// The mode screens have no arm of their own: they reach the default one, which gives them the
    /// hub's scene. A new window type gets null there and goes unchecked until it is given an arm.
    /// </summary>
    private static Scene? HomeOf(UIWindow window) => window switch
    {
        UIWindowGameTitle => Scene.Title,
        UIWindowGamePersona or UIWindowGameConfig or UIWindowGameAchievement => Scene.Persona,
        UIWindowGameCostume => Scene.Costume,
        UIWindowGameInPersona or UIWindowGameGalaxyRefresh or UIWindowGameTraumaReward or LockedStarPopup => Scene.InPersona,
        UIWindowGameGalaxyInGameReady => Scene.GalaxyReady,
        UIWindowGameConstellationInGameReady => Scene.ConstellationReady,
        UIWindowGameTraumaInGameReady => Scene.TraumaReday,
        PlayWindow or WaveBanner or ResultWindow => Scene.InGame,
        _ => IsModeScreen(window) ? Scene.InPersona : null,
    };
}

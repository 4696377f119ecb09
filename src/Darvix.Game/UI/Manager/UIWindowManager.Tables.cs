/*
 * Builds the windows that a scene can show and files them in the manager under their handles. Each
 * list goes through Add, which has UIHelper.InitWindow make the window and then hands it to
 * Register. Initialize must run before any of them, since it clears the table that Register fills.
 * The level given here picks the stack that Show uses: the first FORCE_IN window shown gets popup
 * index 4, the first WINDOW 103 and the first SYSTEM 123.
 */
using Darvix.App;
using Darvix.Editor;
using Darvix.Screens.Lobby;
using Darvix.Screens.Modes;
using static Darvix.UI.UIWindow.DEPTH_LEVEL;

namespace Darvix.UI;

// The windows of each scene, in the order in which they are created. A window's template is named like its class unless given.
public sealed partial class UIWindowManager
{
    public void RegisterForLauncher()
    {
        Add<UIWindowWait>(WINDOW_GAME_WAIT, WINDOW, template: "UIWindowGameWait");
        // Arrange prefers SYSTEM to WINDOW when it picks the popup to keep sharp, so a message
        // shown during a wait stays in front of the blur and the wait cover goes behind it.
        Add<UIWindowMessageOK>(WINDOW_MESSAGE_OK, SYSTEM, template: "UIWindowGameMessageOK");
        Add<UIWindowMessageYesOrNo>(WINDOW_MESSAGE_YESORNO, SYSTEM, template: "UIWindowGameMessageYesOrNo");
        Add<UIWindowLauncherConnection>(WINDOW_LAUNCHER_CONNECTION, FORCE_IN);
        Add<UIWindowLauncherLogin>(WINDOW_LAUNCHER_LOGIN, FORCE_IN);
    }

    /// <summary>All that a game scene without tables can show.</summary>
    public void RegisterForFailure() => Add<UIWindowMessageOK>(WINDOW_MESSAGE_OK, SYSTEM, template: "UIWindowGameMessageOK");

    /// <summary>
    /// A handle may stand here once: on a second use Register logs an error and the later window
    /// replaces the earlier.
    /// </summary>
    public void RegisterForGame()
    {
        Add<UIWindowMessageOK>(WINDOW_MESSAGE_OK, SYSTEM, escapable: true, template: "UIWindowGameMessageOK");
        Add<UIWindowMessageYesOrNo>(WINDOW_MESSAGE_YESORNO, SYSTEM, escapable: true, template: "UIWindowGameMessageYesOrNo");
        Add<UIWindowGameMessageFade>(WINDOW_MESSAGE_FADE, WINDOW);
        Add<UIWindowWait>(WINDOW_GAME_WAIT, WINDOW, template: "UIWindowGameWait");
        // Arrange leaves FORCE_IN windows out when it looks for the top popup, so showing a page
        // like this does not switch the blur on.
        Add<UIWindowGameTitle>(WINDOW_GAME_TITLE, FORCE_IN);
        Add<UIWindowGamePersona>(WINDOW_GAME_PERSONA, FORCE_IN);
        Add<UIWindowGameGetReward>(WINDOW_GAME_GET_REWARD, WINDOW, escapable: true);
        Add<UIWindowGameInPersona>(WINDOW_GAME_INPERSONA, FORCE_IN);
        Add<UIWindowGameGalaxy>(WINDOW_GAME_GALAXY, FORCE_IN);
        Add<UIWindowGameGalaxyRefresh>(WINDOW_GAME_GALAXY_REFRESH, WINDOW, escapable: true);
        Add<UIWindowGameConstellation>(WINDOW_GAME_CONSTELLATION, FORCE_IN);
        Add<UIWindowGameConstellationRefresh>(WINDOW_GAME_CONSTELLATION_REFRESH, WINDOW, escapable: true);
        Add<UIWindowGameConstellationReward>(WINDOW_GAME_CONSTELLATION_REWARD, WINDOW, escapable: true);
        Add<UIWindowGameTrauma>(WINDOW_GAME_TRAUMA, FORCE_IN);
        Add<UIWindowGameShowMessage>(WINDOW_GAME_SHOW_MESSAGE, WINDOW, escapable: true);
        Add<UIWindowGameShowMessageConsum>(WINDOW_GAME_SHOW_MESSAGE_CONSUM, WINDOW, escapable: true);
        // The template has to be given, as the default would ask for "UIWindowGameCostume".
        Add<UIWindowGameCostume>(WINDOW_GAME_COSTUME, FORCE_IN, template: "UIWindowGameHorizontalCostume");
        Add<UIWindowGameStore>(WINDOW_GAME_STORE, WINDOW, escapable: true);
        Add<UIWindowGameStorePremiumPackageInformation>(WINDOW_GAME_STORE_PREMIUM_PACKAGE_INFORMATION, WINDOW, escapable: true);
        Add<UIWindowGameStoreStarterPackageInformation>(WINDOW_GAME_STORE_STARTER_PACKAGE_INFORMATION, WINDOW, escapable: true);
        Add<UIWindowGameItemInformationRough>(WINDOW_GAME_ITEM_INFORMATION_ROUGH, WINDOW, escapable: true);
        Add<UIWindowGameAchievement>(WINDOW_GAME_ACHIEVEMENT, WINDOW, escapable: true);
        Add<UIWindowGameMessageBox>(WINDOW_GAME_MESSAGEBOX, WINDOW, escapable: true);
        Add<UIWindowGameBuyItem>(WINDOW_GAME_BUY_ITEM, WINDOW, escapable: true);
        Add<UIWindowGameCodeInput>(WINDOW_GAME_CODE_INPUT, WINDOW);
        Add<UIWindowGameItemInformation>(WINDOW_GAME_ITEM_INFORMATION, WINDOW, escapable: true);
        Add<UIWindowGameBuffInformation>(WINDOW_GAME_BUFF_INFORMATION, WINDOW, escapable: true);
        Add<UIWindowGameConfig>(WINDOW_GAME_CONFIG, WINDOW, escapable: true);
        Add<UIWindowGameSelectLanguage>(WINDOW_GAME_LANGUAGE, WINDOW, escapable: true);
        Add<UIWindowGameDevelopment>(WINDOW_GAME_DEVELOPMENT, WINDOW, escapable: true);
        Add<UIWindowGameCredits>(WINDOW_GAME_CREDITS, WINDOW, escapable: true);
        Add<UIWindowGameGoogleAccount>(WINDOW_GAME_GOOGLE_ACCOUNT, WINDOW, escapable: true);
        Add<UIWindowGameGooglePlayGames>(WINDOW_GAME_GOOGLE_PLAY_GAMES, WINDOW, escapable: true);
        // The three ready windows share one template, but each has its own class, handle and
        // instance, so Find can tell them apart.
        Add<UIWindowGameGalaxyInGameReady>(WINDOW_GAME_GALAXY_INGAME_READY, FORCE_IN, template: "UIWindowGameInGameReady");
        Add<UIWindowGameConstellationInGameReady>(WINDOW_GAME_CONSTELLATION_INGAME_READY, FORCE_IN, template: "UIWindowGameInGameReady");
        Add<UIWindowGameTraumaInGameReady>(WINDOW_GAME_TRAUMA_INGAME_READY, FORCE_IN, template: "UIWindowGameInGameReady");
        Add<UIWindowGameTraumaReward>(WINDOW_GAME_TRAUMA_REWARD, WINDOW, escapable: true);
        Add<UIWindowGameInGamePlay>(WINDOW_GAME_INGAME_PLAY, FORCE_IN);
        Add<UIWindowGameInGameWave>(WINDOW_GAME_INGAME_WAVE, FORCE_IN);
        // The results are WINDOW, unlike the FORCE_IN play and wave windows, so showing one makes
        // it a popup and switches the blur on.
        Add<UIWindowGameGalaxyInGameResult>(
            WINDOW_GAME_GALAXY_INGAME_RESULT, WINDOW, escapable: true, template: "UIWindowGameInGameResult");
        Add<UIWindowGameConstellationInGameResult>(
            WINDOW_GAME_CONSTELLATION_INGAME_RESULT, WINDOW, escapable: true, template: "UIWindowGameInGameResult");
        Add<UIWindowGameTraumaInGameResult>(
            WINDOW_GAME_TRAUMA_INGAME_RESULT, WINDOW, escapable: true, template: "UIWindowGameInGameResult");
    }

    public void RegisterForTool()
    {
        // The message classes are the game's own and reach their widgets by path, so the editor's
        // templates must keep the same names, such as "message", "ok", "yes" and "no"; a missing
        // one is reported as a fault.
        Add<UIWindowMessageOK>(WINDOW_MESSAGE_OK, SYSTEM, template: "UIWindowEditorMessageOK");
        Add<UIWindowMessageYesOrNo>(WINDOW_MESSAGE_YESORNO, SYSTEM, template: "UIWindowEditorMessageYesOrNo");
        Add<UIWindowEditor>(WINDOW_EDITOR, FORCE_IN);
        Add<UIWindowEditorCell>(WINDOW_EDITOR_CELL, FORCE_IN);
        Add<UIWindowEditorProp>(WINDOW_EDITOR_PROP, FORCE_IN);
        Add<UIWindowEditorShot>(WINDOW_EDITOR_SHOT, FORCE_IN);
        Add<UIWindowEditorDrama>(WINDOW_EDITOR_DRAMA, FORCE_IN);
        Add<UIWindowEditorActProp>(WINDOW_EDITOR_ACTPROP, FORCE_IN, template: "UIWindowEditorActionProp");
        Add<UIWindowEditorFile>(WINDOW_EDITOR_FILE, FORCE_IN);
        Add<UIWindowEditorFileLoad>(WINDOW_EDITOR_FILE_LOAD, FORCE_IN);
        Add<UIWindowEditorFileLoadTestGame>(WINDOW_EDITOR_FILE_LOAD_TESTGAME, FORCE_IN, template: "UIWindowEditorFileLoad");
        Add<UIWindowEditorFileSaveInput>(WINDOW_EDITOR_FILE_SAVE_INPUT, FORCE_IN);
        Add<UIWindowEditorDirector>(WINDOW_EDITOR_DIRECTOR, FORCE_IN);
        // The last four entries put editor classes on the game's templates, so a change to one of
        // those templates reaches both scenes.
        Add<UIWindowEditorInGameReady>(WINDOW_EDITOR_INGAME_READY, FORCE_IN, template: "UIWindowGameInGameReady");
        Add<UIWindowEditorInGamePlay>(WINDOW_EDITOR_INGAME_PLAY, FORCE_IN, template: "UIWindowGameInGamePlay");
        Add<UIWindowEditorInGameResult>(WINDOW_EDITOR_INGAME_RESULT, WINDOW, template: "UIWindowGameInGameResult");
        Add<UIWindowEditorInGameWave>(WINDOW_EDITOR_INGAME_WAVE, FORCE_IN, template: "UIWindowGameInGameWave");
    }

    /// <summary>
    /// Without a template the class name is used: UIWindowGameStore asks for "UIWindowGameStore",
    /// so renaming such a class also changes the template it needs. InitWindow finishes before
    /// Register sets HWND, so code that runs while the window is being made cannot rely on its
    /// handle.
    /// </summary>
    private void Add<T>(WINDOW_HANDLE handle, UIWindow.DEPTH_LEVEL level, bool escapable = false, string? template = null)
        where T : UIWindow, new() => Register(handle, UIHelper.InitWindow<T>(this, template ?? typeof(T).Name, level, escapable));
}

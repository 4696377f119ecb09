/*
 * Drives the game's screens through a state machine whose states are the scenes. Initialize adds
 * the music, gives each scene its enter and leave actions and then sets the first scene; after
 * that, SetScene makes the changes. Entering a scene shows its window and sets an absolute music
 * level, while leaving it hides the window and undoes music or camera settings. The flag
 * escapeProcessing is shared with the back key handling, which sets it when a screen begins to
 * leave; the enter actions clear it again, some of them after a delay.
 */
using Darvix.Data;
using Darvix.Engine.Core;
using Darvix.Engine.Objects;
using Darvix.Foundation;
using Darvix.Platform;
using Darvix.Screens.Lobby;
using Darvix.UI;
using Darvix.World;

namespace Darvix.App;

/// <summary>The flow between the game's screens. Entering one shows its windows and sets the music; leaving it hides them.</summary>
public sealed partial class GameSceneManager : Component
{
    private const string LobbyMap = "game_lobby";
    private const float TitleDelay = 1;
    private const float SettleSeconds = 0.5f;
    private const float ReadyDelay = 2;
    private const float ReadyMusicLevel = 0.1f;

    private readonly EnumStateMachine<Scene> scenes = new() { updateInterval = 1 };
    private MusicFader? bgmLobby;
    private MusicFader? bgmConstellation;
    private MusicFader? bgmWinter;

    /// <summary>The screens. Persona is the lobby, InPersona the mode hub and InGame the battle.</summary>
    public enum Scene
    {
        None,
        FirstMessage,
        Title,
        Persona,
        InPersona,
        Costume,
        GalaxyReady,
        ConstellationReady,
        TraumaReday,
        InGame,
    }

    public Scene CurrentScene => scenes.GetCurrent();

    private static UIWindowManager Windows => Instance.windowManager;

    /// <summary>An unreadable map is only logged here: the title tells the player when it finds no girl.</summary>
    public static void LoadLobbyMap(bool isSkyOn)
    {
        try
        {
            Instance.worldManager.NewPersona(WorldManager.WorldSerializeInfo.Parse(DescriptionManager.GetMapData(LobbyMap)), isSkyOn);
        }
        catch (InvalidDataException damage)
        {
            Log.Error($"{LobbyMap}: {damage.Message}");
        }
    }

    public void Initialize()
    {
        if (!Instance.IsApplication)
        {
            Debug.LogError("can not Initialize.");
        }

        // The enter actions set levels through these fields and skip a null one silently, so the
        // music must be added before any scene is entered.
        InitializeBGM();
        Define(Scene.FirstMessage, EnterFirstMessage);
        Define(Scene.Title, EnterTitle);
        Define(Scene.Persona, () => EnterSettling(bgmLobby), () => bgmLobby?.Value = 0);
        Define(Scene.InPersona, () => EnterSettling(bgmConstellation), () => bgmConstellation?.Value = 0);
        // The costume screen borrows the INGAME camera, so leaving it puts the OUTGAME one back.
        Define(Scene.Costume, EnterCostume, () => ResetCamera(RTSCamera.TYPE.OUTGAME));
        Define(Scene.GalaxyReady, EnterReady, StopBattleMusic);
        Define(Scene.ConstellationReady, EnterReady, StopBattleMusic);
        Define(Scene.TraumaReday, EnterReady, StopBattleMusic);
        Define(Scene.InGame, EnterBattle, StopBattleMusic);
        // Comes last, because a scene set before its Define call would have no actions to run.
        SetScene(Instance.EnableGuideFirst ? Scene.FirstMessage : Scene.Title);
    }

    public void SetScene(Scene scene) => scenes.SetState(scene);

    /// <summary>The way back to the lobby or the mode hub from a world that has been closed. It loads the lobby map again.</summary>
    public void InGameExit(Scene toScene)
    {
        // Any other target is logged and ignored, which leaves both scene and map as they were.
        if (toScene is not (Scene.Persona or Scene.InPersona))
        {
            Debug.LogError("InGameExit ToScene (Persona or InPersona)");
            return;
        }

        // Marks the target screen before the new map is loaded, so that the girl in it gets her
        // costume.
        Windows.Find<IPersonaScreen>(WindowOf(toScene))?.IsEquip = true;
        if (toScene == Scene.InPersona)
        {
            // The hub hides it when it is ready.
            Windows.Show(WINDOW_GAME_WAIT);
        }

        SetScene(toScene);
        LoadLobbyMap(isSkyOn: toScene == Scene.Persona);
    }

    /// <summary>Multiplies the level of all music.</summary>
    public void BGMFader(float value)
    {
        // The factor works on the present level and the product replaces it: 0.1 faded by 0.5
        // becomes 0.05. A factor of 0 cannot be undone by a later factor, only by an enter action
        // that sets a level outright.
        bgmLobby?.Value *= value;
        bgmConstellation?.Value *= value;
        bgmWinter?.Value *= value;
    }

    /// <summary>
    /// Gives WINDOW_NONE for None, the one scene without a window. A new scene needs a row here,
    /// since showing, hiding and the back key all look its window up by this method.
    /// </summary>
    private static UIWindowManager.WINDOW_HANDLE WindowOf(Scene scene) => scene switch
    {
        Scene.FirstMessage => WINDOW_MESSAGE_FADE,
        Scene.Title => WINDOW_GAME_TITLE,
        Scene.Persona => WINDOW_GAME_PERSONA,
        Scene.InPersona => WINDOW_GAME_INPERSONA,
        Scene.Costume => WINDOW_GAME_COSTUME,
        Scene.GalaxyReady => WINDOW_GAME_GALAXY_INGAME_READY,
        Scene.ConstellationReady => WINDOW_GAME_CONSTELLATION_INGAME_READY,
        Scene.TraumaReday => WINDOW_GAME_TRAUMA_INGAME_READY,
        Scene.InGame => WINDOW_GAME_INGAME_PLAY,
        _ => WINDOW_NONE,
    };

    private static void HideWindowsOf(Scene scene)
    {
        // The three mode windows belong to the hub but are no scenes of their own, so nothing else
        // in the scene change would hide them.
        if (scene == Scene.InPersona)
        {
            Windows.Hide(WINDOW_GAME_GALAXY);
            Windows.Hide(WINDOW_GAME_CONSTELLATION);
            Windows.Hide(WINDOW_GAME_TRAUMA);
        }

        Windows.Hide(WindowOf(scene));
    }

    private static void ResetCamera(RTSCamera.TYPE type) => Instance.worldManager.rtsCamera.ResetCamera(type);

    private static void SignInToGamesService()
    {
        var client = AWSManager.GetInstance();
        // Asks only if the service is supported, the stored state is SIGN_IN and no one is signed
        // in yet.
        if (client is { GPGSSupported: true, GPGSSignState: AWSManager.GPGS_SIGN_STATE.SIGN_IN } && !Host.Games.IsSignedIn)
        {
            Host.Games.SignIn(succeeded =>
            {
                if (!succeeded)
                {
                    // With SIGN_OUT stored, the next visit to the title does not ask again.
                    client.GPGSSignState = AWSManager.GPGS_SIGN_STATE.SIGN_OUT;
                }
            });
        }
    }

    private void InitializeBGM()
    {
        bgmLobby = MusicFader.AddMusicSource("BGM/bgm_lobby");
        bgmConstellation = MusicFader.AddMusicSource("BGM/bgm_constellation");
        bgmWinter = MusicFader.AddMusicSource("BGM/bgm_battleWinter");
        BGMFader(0);
    }

    /// <summary>
    /// Wraps the actions so that every defined scene hides its windows on leaving, before its own
    /// leave action runs.
    /// </summary>
    private void Define(Scene scene, Action enter, Action? leave = null) => scenes.SetCallback(scene, _ => enter(), onLeave: _ =>
    {
        HideWindowsOf(scene);
        leave?.Invoke();
    });

    private void EnterFirstMessage()
    {
        // The title follows one second after the message has finished. Clearing the flag below
        // makes a later Initialize begin with the title.
        Windows.Find<UIWindowGameMessageFade>()?.ShowSelf(
            LanguageManager.Text("guide_firstMessage"),
            () => Coroutiner.CallDelayed(TitleDelay, () => SetScene(Scene.Title)));
        bgmLobby?.Value = 0;
        Instance.EnableGuideFirst = false;
    }

    private void EnterTitle()
    {
        Windows.Show(WINDOW_GAME_TITLE);
        bgmLobby?.Value = 1;
        SignInToGamesService();
    }

    private void EnterSettling(MusicFader? music)
    {
        // The window comes from CurrentScene, so this may run only as the enter action of the
        // scene it is meant for.
        Windows.Show(WindowOf(CurrentScene));
        music?.Value = 1;
        // Until this half second is over, a flag left set by the back key still blocks further
        // presses in the mode hub.
        Coroutiner.CallDelayed(SettleSeconds, () => escapeProcessing = false);
    }

    private void EnterCostume()
    {
        EnterSettling(music: null);
        ResetCamera(RTSCamera.TYPE.INGAME);
    }

    private void EnterReady()
    {
        // Looked up now and kept for the delayed call, because CurrentScene may have changed two
        // seconds later.
        var window = WindowOf(CurrentScene);
        ResetCamera(RTSCamera.TYPE.INGAME);
        // The battle music starts at a tenth of its level here, and EnterBattle raises it to full.
        bgmWinter?.Value = ReadyMusicLevel;
        Coroutiner.CallDelayed(ReadyDelay, () =>
        {
            Windows.Show(window);
            escapeProcessing = false;
        });
    }

    private void EnterBattle()
    {
        Windows.Show(WINDOW_GAME_INGAME_PLAY);
        bgmWinter?.Value = 1;
        escapeProcessing = false;
    }

    private void StopBattleMusic() => bgmWinter?.Value = 0;
}

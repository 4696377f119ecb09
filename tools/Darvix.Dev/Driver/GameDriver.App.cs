using Darvix.App;
using Darvix.Backend.State;
using Darvix.Backend.Storage;
using Darvix.Desktop;
using Darvix.Dev.Commands;
using Darvix.Engine.Core;
using Darvix.Engine.Inputs;
using Darvix.Engine.Objects;
using Darvix.Foundation;
using Darvix.Platform;
using Darvix.Platform.Online;
using Darvix.UI;
using Vantrel;
using Vantrel.Application;
using Scene = Darvix.App.GameSceneManager.Scene;

namespace Darvix.Dev.Driver;

// The whole game, from the launcher on, with the real backend and the local services.
public sealed partial class GameDriver
{
    private static readonly string[] Guides =
    [
        Instance.KEY_GUIDE_FIRST, Instance.KEY_GUIDE_GALAXY, Instance.KEY_GUIDE_CONSTELLATION, Instance.KEY_GUIDE_TRAUMA,
        Instance.KEY_GUIDE_ACCESSORY,
    ];

    private LocalBackend? backend;

    public ScriptedTransport Transport { get; } = new();

    /// <summary>Takes the lines of a failing database or table. Without it, they fail the run.</summary>
    public Action<string>? BackendFaulted { get; set; }

    /// <summary>Where the backend reads its tables from the next launch on; null for those that ship.</summary>
    public string? TableFolder { get; set; }

    /// <summary>Swaps services at the next launch.</summary>
    public Func<OnlineServices, OnlineServices> Services { get; set; } = services => services;

    /// <summary>Wraps or replaces <see cref="Transport"/> at the next launch.</summary>
    public Func<ITransport, ITransport> Route { get; set; } = transport => transport;

    public UserManager User => Instance.userManager;

    public UIWindowManager Windows => Instance.windowManager;

    /// <summary>The screen of the game; None in the launcher.</summary>
    public Scene CurrentScene => IsInGame ? Instance.gameSceneManager.CurrentScene : Scene.None;

    /// <summary>Whether the application scene has made all its managers.</summary>
    public bool IsInGame => Vantrel.Scene.Application.Instance is { CurrentState: Vantrel.Scene.Application.State.PROCESS };

    public bool HasDialog => ShownDialog is not null;

    /// <summary>Waits for a dialog.</summary>
    public Dialog Dialog => new(WaitUntil(() => HasDialog), ShownDialog!);

    private static UIWindow? ShownDialog =>
        Instance.windowManager?.GetLastStackWindow() is { } top and (UIWindowMessageOK or UIWindowMessageYesOrNo) ? top : null;

    /// <summary>The very first start, on an empty data folder.</summary>
    public static GameDriver AtLauncher(string language = "english", int seed = 1)
    {
        var game = new GameDriver(seed);
        game.Device.DisplayLanguage = char.ToUpperInvariant(language[0]) + language[1..];
        return game.Launch();
    }

    /// <summary>A returning player, whose game has just reached the title.</summary>
    /// <param name="profile">Signs in to a profile of this name, and not as a guest.</param>
    /// <param name="guides">Whether the one-time guides of the modes and the costume are still to come.</param>
    /// <param name="saved">Changes the player that the backend has stored.</param>
    internal static GameDriver AtTitle(
        int? hearts = null, int? gems = null, string language = "english", string? profile = null, bool guides = false,
        Action<Player>? saved = null, int seed = 1)
    {
        var game = AtLauncher(language, seed).AsReturningPlayer(profile, guides);
        if (hearts is not null || gems is not null || saved is not null)
        {
            game.WaitUntil(() => AWSManager.BuffUserData is not null).Relaunch(player =>
            {
                player.Wealth.Heart = hearts ?? player.Wealth.Heart;
                player.Wealth.Gem = gems ?? player.Wealth.Gem;
                saved?.Invoke(player);
            });
        }

        return game.WaitForGame();
    }

    /// <summary>A returning player in the lobby.</summary>
    /// <inheritdoc cref="AtTitle"/>
    internal static GameDriver AtLobby(
        int? hearts = null, int? gems = null, string language = "english", string? profile = null, bool guides = false,
        Action<Player>? saved = null, int seed = 1) => AtTitle(hearts, gems, language, profile, guides, saved, seed).WaitForLobby();

    /// <summary>Leaves the preferences of a player who has signed in before.</summary>
    /// <inheritdoc cref="AtTitle"/>
    public GameDriver AsReturningPlayer(string? profile = null, bool guides = false)
    {
        var signIn = profile is null ? AWSManager.AUTHORIZATION.GUEST : AWSManager.AUTHORIZATION.GOOGLE;
        Host.Profiles.SetString(AWSManager.KEY_Auth, signIn.ToString());
        Host.Profiles.SetString(LocalSignIn.CurrentKey, profile ?? "");
        foreach (var guide in guides ? [Instance.KEY_GUIDE_FIRST] : Guides)
        {
            Host.Preferences.SetInt(guide, 0);
        }

        return this;
    }

    public GameDriver WaitForGame() => WaitUntil(() => IsInGame);

    public GameDriver WaitFor(Scene scene) => WaitUntil(() => CurrentScene == scene, what: $"the screen {scene}");

    /// <summary>Sits through the launcher and the title.</summary>
    public GameDriver WaitForLobby() => WaitForGame().WaitFor(Scene.Persona);

    /// <summary>Waits until every reply has arrived.</summary>
    public GameDriver WaitForReplies() => WaitUntil(() => Transport.IsIdle);

    /// <summary>The text of a key in the current language.</summary>
    public string Text(string key, params ReadOnlySpan<object?> arguments) =>
        arguments.IsEmpty ? LanguageManager.Text(key) : LanguageManager.Text(key, arguments);

    /// <summary>Moves the wall clock of both the device and the backend, and takes one step.</summary>
    public GameDriver Skip(TimeSpan time)
    {
        WallClock.Advance(time);
        return Step();
    }

    /// <summary>Presses the back key in a second of its own, since the game heeds one press a second.</summary>
    public GameDriver Back() => Skip(TimeSpan.FromSeconds(1)).Press(Key.Back);

    /// <summary>Ends the process and starts it again on the same data folder.</summary>
    /// <param name="meanwhile">What happens to the folder while no game runs.</param>
    public GameDriver Restart(Action? meanwhile = null)
    {
        var wasEditor = Stage.SceneName == SceneNames.Development;
        Close();
        meanwhile?.Invoke();
        (Stage, host) = Open();
        return wasEditor ? LaunchEditor() : Launch();
    }

    /// <summary>Fails unless the player's state, with all that the screens have mirrored into it, is what a fresh login gives.</summary>
    public GameDriver AssertMatchesBackend()
    {
        var mirrored = PlayerSummary.Of(WaitForReplies().User);
        Reply? login = null;
        AWSManager.GetInstance().Invoke_Login(reply => login = reply);
        WaitForReplies();
        AWSManager.BuffUserData = login is { Error: null } ? login.Members : throw new DevException($"The login failed: {login?.Error}");

        var fresh = new SceneObject("fresh login").Add<UserManager>();
        fresh.Initialize();
        var stored = PlayerSummary.Of(fresh);
        fresh.Object.Destroy();
        var differences = mirrored.Except(stored).Select(line => $"game:    {line}")
            .Concat(stored.Except(mirrored).Select(line => $"backend: {line}"))
            .ToList();
        return differences is [] ? this : throw new DevException($"The game and the backend differ.\n{string.Join('\n', differences)}");
    }

    /// <summary>As <see cref="Restart"/>, with the stored player changed in between.</summary>
    internal GameDriver Relaunch(Action<Player> change)
    {
        var identity = Host.Identity.IdentityId;
        return Restart(() => StoredPlayer.Change(Data.PathOf(LocalBackend.DatabaseName), identity, change));
    }

    private GameDriver Launch()
    {
        Transport.Reset();
        backend = new LocalBackend(new Random(seed), line => (BackendFaulted ?? FailRun)(line), TableFolder);
        Host.Connect(Services(OnlineServices.Local(backend, Route(Transport))));
        Game.Start();
        return this;

        void FailRun(string line) => Stage.Faults.Report(new DevException(line), null);
    }
}

/*
 * Runs the opening scene, from setting up the hub to loading the game scene. OnAttached prepares
 * language, backend client and windows, then starts a state machine in CONNECTION. Each step polls
 * the connection window, and once that is triggered the machine goes to COMPLETE, fades and loads
 * the game. Failures are handled by the connection window itself, which offers the restart or
 * quit.
 */
using Darvix.App;
using Darvix.Engine.Animation;
using Darvix.Engine.Content;
using Darvix.Engine.Core;
using Darvix.Engine.Objects;
using Darvix.Engine.Routines;
using Darvix.Engine.Templates;
using Darvix.Foundation;
using Darvix.Platform.Device;
using Darvix.UI;
using Hub = Vantrel.Application.Instance;

namespace Vantrel.Scene;

/// <summary>The first scene, to which every restart returns. It waits for the connection window, then loads the game.</summary>
public sealed class Launcher : Component
{
    private const float FadeOutSeconds = 1;

    private static readonly RunLocal<Launcher?> instance = new(() => null);

    private readonly EnumStateMachine<Scenes> scenes = new();

    public enum Scenes
    {
        NONE,
        CONNECTION,
        COMPLETE,
        ERROR,
    }

    public static Launcher? Instance => instance.Value;

    /// <summary>
    /// Works only after InitializeWindow has added the manager to this object.
    /// </summary>
    public UIWindowManager window => Object.Require<UIWindowManager>();

    public AWSManager? aws { get; private set; }

    public static void LoadApplication() => Stage.Current.LoadScene(SceneNames.Application);

    public static IEnumerator<Wait> CallDelayedFunc(float t, Action action)
    {
        // A delay of 0 still waits for the next step, so the action never runs before a wait.
        yield return t == 0 ? Wait.NextStep : Wait.Seconds(t);
        action();
    }

    public static void Destroy() => instance.Value = null;

    protected override void OnAttached()
    {
        // The order counts: the windows use the texts and the client, and InitializeScenes looks
        // up a window that InitializeWindow registers.
        instance.Value ??= this;
        Hub.Initialize();
        LanguageManager.GetInstance().Load();
        InitializeAWS();
        InitializeWindow();
        InitializeScenes();
    }

    protected override void OnFirstStep() => Hub.ScreenSleepTimeout = IDevice.NeverSleep;

    protected override void OnStep() => scenes.Update();

    protected override void OnDestroyed() => Destroy();

    private void InitializeAWS() => aws = AWSManager.GetInstance();

    private void InitializeWindow()
    {
        Hub.windowManager = Object.Add<UIWindowManager>();
        window.Initialize();
        window.RegisterForLauncher();
    }

    private void InitializeScenes()
    {
        var connection = window.Find<UIWindowLauncherConnection>();
        var backdrop = Resources.Require<Template>("UI/LauncherBackdrop").Instantiate(window.getPropPool);
        scenes.SetCallback(
            Scenes.CONNECTION,
            onEnter: _ => window.Show(WINDOW_LAUNCHER_CONNECTION),
            onUpdate: () =>
            {
                // A null window also fails this pattern, so the scene then stays in CONNECTION.
                if (connection is { Triggered: true })
                {
                    scenes.SetState(Scenes.COMPLETE);
                }
            },
            onLeave: _ => window.Hide(WINDOW_LAUNCHER_CONNECTION));
        scenes.SetCallback(Scenes.COMPLETE, onEnter: _ =>
        {
            backdrop.Child<TweenAlpha>("dusk").Replay();
            // The load waits one second, which leaves the backdrop's tween time to play.
            Run(CallDelayedFunc(FadeOutSeconds, LoadApplication));
        });
        scenes.SetState(Scenes.CONNECTION);
    }
}

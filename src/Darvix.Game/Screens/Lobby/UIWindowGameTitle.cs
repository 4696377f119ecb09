/*
 * Leads from the title to the lobby through the phases Load, Find, Done and End, whose callbacks
 * are set in OnCreate and driven by OnStep. OnShowed starts the Load routine, which reports its
 * end through isLoad; then the girl is searched for, prepared and shown for a few seconds. The End
 * phase calls SetLobby, which fades the title out and changes the scene.
 */
using Darvix.App;
using Darvix.Engine.Animation;
using Darvix.Engine.Objects;
using Darvix.Engine.Routines;
using Darvix.Foundation;
using Darvix.UI;

namespace Darvix.Screens.Lobby;

/// <summary>The title. Behind its cover the lobby is loaded and the battle's templates are warmed up; then it shows the girl.</summary>
public sealed class UIWindowGameTitle : UIWindow
{
    /// <summary>
    /// How long the warmed-up instances stay in the world after the last one has been created.
    /// </summary>
    private const float WarmUpSeconds = 1.5f;
    private const float LingerSeconds = 3;
    private const float LongestSearchSeconds = 10;

    private static readonly Vector3 BehindTheCamera = new(0, 0, -10);

    private static readonly string[] WarmUpKeys =
    [
        "character_effect_explosion", "specialAttackCharge_effect", "specialAttackHit_effect", "launch_range3", "downCrash_effect",
        "playerBody", "enemyBody", "traumaABody", "propTraumaACell01", "propTraumaACell02", "propTraumaACell04",
        "propTraumaACellAutumn01", "propTraumaACellSummer01", "propTraumaAPointRock03", "propTraumaAArch01",
    ];

    private readonly EnumStateMachine<Ctrl> scenes = new();
    private readonly TimeCounter tcNext = new(LingerSeconds);
    private SceneObject? goPersona;
    /// <summary>
    /// Links the routine to the phases: Load sets it as its last act, and the Load phase tests it
    /// at each step.
    /// </summary>
    private bool isLoad;

    public UIWindowGameTitle()
    {
        enableTween = false;
        tweenType = TweenType.Both;
    }

    /// <summary>The title's phases, in order.</summary>
    public enum Ctrl
    {
        None,
        Load,
        Find,
        Done,
        End,
    }

    public Ctrl Phase => scenes.GetCurrent();

    /// <summary>Fades the title out and hands over to the lobby.</summary>
    public void SetLobby()
    {
        var fadeOut = Object.Child<TweenAlpha>("Title");
        // The scene changes when the fade has ended, not when it begins.
        fadeOut.Finished = () =>
        {
            // She is already dressed by LookForGirl, so the lobby must not play her entrance
            // again. The flag is cleared before the scene changes, in time for the lobby's own
            // search.
            windowManager.Find<IPersonaScreen>(WINDOW_GAME_PERSONA)?.IsEquip = false;
            Instance.gameSceneManager.SetScene(GameSceneManager.Scene.Persona);
        };
        fadeOut.Play(forward: false);
    }

    protected override void OnCreate()
    {
        var cover = Object.Child<TweenAlpha>("fade");
        // Holds the cover still until BeginSearch replays its fade.
        cover.Enabled = false;
        scenes.SetCallback(Ctrl.Load, _ => BeginLoad(), () => AdvanceIf(isLoad, Ctrl.Find));
        scenes.SetCallback(Ctrl.Find, _ => BeginSearch(cover), LookForGirl);
        scenes.SetCallback(Ctrl.Done, _ => tcNext.Init(), () => AdvanceIf(tcNext.IsElapsed(), Ctrl.End));
        scenes.SetCallback(Ctrl.End, _ => SetLobby());
        scenes.SetState(Ctrl.None);
    }

    protected override void OnShow()
    {
        goPersona = null;
        // A tap shortens the wait in Done; in the other phases it has no effect.
        Object.OnClick("Next", () => AdvanceIf(scenes.Is(Ctrl.Done), Ctrl.End));
    }

    protected override void OnShowed() => scenes.SetState(Ctrl.Load);

    protected override void OnStep() => scenes.Update();

    private void AdvanceIf(bool condition, Ctrl next)
    {
        if (condition)
        {
            scenes.SetState(next);
        }
    }

    private void BeginLoad()
    {
        goPersona = null;
        Run(Load());
    }

    private IEnumerator<Wait> Load()
    {
        yield return Wait.NextStep;
        GameSceneManager.LoadLobbyMap(isSkyOn: true);
        yield return Wait.NextStep;

        var instances = new List<SceneObject>();
        foreach (var key in WarmUpKeys)
        {
            // A key without a template is skipped, but still takes its step.
            if (Instance.descriptionManager.GetResourceTemplate(key)?.Instantiate() is { } instance)
            {
                instance.Transform.LocalPosition = BehindTheCamera;
                instances.Add(instance);
            }

            // One template per step spreads the cost: the 15 keys take 15 steps instead of one
            // long one.
            yield return Wait.NextStep;
        }

        yield return Wait.Seconds(WarmUpSeconds);
        foreach (var instance in instances)
        {
            instance.Destroy();
            yield return Wait.NextStep;
        }

        isLoad = true;
    }

    private void BeginSearch(Tween cover)
    {
        cover.Replay();

        // With a damaged lobby map or main table she never comes.
        After(LongestSearchSeconds, () =>
        {
            // The timer is not stopped when she is found, so it must check that the search is
            // still going on before it reports an error.
            if (scenes.Is(Ctrl.Find))
            {
                BackendAction.ShowErrorAndRestart((int)AWSManager.ERROR_CODE.TABLE_INVALID_DESCRIPTION);
            }
        });
    }

    private void LookForGirl()
    {
        goPersona = LobbyGirl.Find();
        // Until she is there the phase stays Find, and the search is repeated at the next step.
        if (goPersona is not null)
        {
            LobbyGirl.ShowHair(goPersona);
            LobbyGirl.Dress(goPersona);
            scenes.SetState(Ctrl.Done);
        }
    }
}

/*
 * Starts the game after the launcher and holds its start-up state. A small state machine enters
 * INITIALIZE on the first step and runs co_initialize as a coroutine, which adds the managers to
 * this scene's object and stores them in the hub. The coroutine reports only through step and
 * error; WatchStartUp reads these and moves the machine to PROCESS or ERROR. The order in the
 * coroutine matters, because later managers and the final publishing use what earlier ones loaded.
 */
using Darvix.App;
using Darvix.Data;
using Darvix.Engine.Core;
using Darvix.Engine.Objects;
using Darvix.Engine.Routines;
using Darvix.Foundation;
using Darvix.UI;
using Darvix.World;
using Hub = Vantrel.Application.Instance;

namespace Vantrel.Scene;

/// <summary>The scene of the game itself. It makes the managers, a few each step, and restarts the app after a long pause.</summary>
public sealed class Application : Component, IPauseListener
{
    /// <summary>The seconds of pause beyond which a resume restarts the app.</summary>
    public const int RESTART_TIMEOUT = 300;

    private static readonly RunLocal<Application?> instance = new(() => null);

    private readonly EnumStateMachine<State> app = new();
    private int? pauseTime;

    public enum State
    {
        NONE,
        INITIALIZE,
        PROCESS,
        ERROR,
    }

    /// <summary>The steps of the start-up, which does not take them in this order.</summary>
    public enum STEP
    {
        NONE,
        AWS,
        LANGUAGE,
        DESCRIPTION,
        WINDOW,
        WORLD,
        EXTRA_WORLD,
        TOUCH,
        SCENE,
        GALAXY,
        CONSTELLATION,
        TRAUMA,
        STORE,
        PERSENT,
        ACHIEVEMENT,
        USER,
        /// <summary>
        /// Counting from NONE, USER is 15, so 16 stands for no step.
        /// </summary>
        COMPLETE = 17,
    }

    public static Application? Instance => instance.Value;

    /// <summary>The step last begun.</summary>
    public STEP step { get; private set; }

    /// <summary>The step that failed.</summary>
    public STEP error { get; private set; }

    public State CurrentState => app.GetCurrent();

    public void OnPause(bool paused)
    {
        // While pauseTime is null the comparison is false, so a resume without a known pause does
        // nothing. A pause begun at 1000 restarts the app on a resume at 1301, but not at 1300.
        if (!paused && ServerTime.GetUnixTime() - pauseTime > RESTART_TIMEOUT)
        {
            Hub.Restart();
        }

        // A second pause call keeps the first time, so the whole pause is measured; a resume
        // clears it.
        pauseTime = paused ? pauseTime ?? ServerTime.GetUnixTime() : null;
    }

    protected override void OnAttached()
    {
        instance.Value ??= this;
        Object.Add<FPSDisplay>().Enabled = false;
        app.SetCallback(State.INITIALIZE, _ => Run(co_initialize()), WatchStartUp);
        app.SetState(State.NONE);
    }

    protected override void OnFirstStep() => app.SetState(State.INITIALIZE);

    protected override void OnStep() => app.Update();

    protected override void OnDestroyed() => instance.Value = null;

    private void WatchStartUp()
    {
        // The error is tested first. A failed start-up ends its coroutine early, so step then
        // never reaches COMPLETE.
        if (error != STEP.NONE)
        {
            app.SetState(State.ERROR);
        }
        else if (step == STEP.COMPLETE)
        {
            app.SetState(State.PROCESS);
        }
    }

    private IEnumerator<Wait> co_initialize()
    {
        Hub.Initialize();
        step = STEP.AWS;
        Hub.awsManager = AWSManager.GetInstance();
        var hasMainTable = (Hub.descriptionManager = Begin<DescriptionManager>(STEP.DESCRIPTION)).LoadDescriptions();
        yield return Wait.NextStep;

        step = STEP.LANGUAGE;
        (Hub.languageManager = LanguageManager.GetInstance()).Load();
        (Hub.windowManager = Begin<UIWindowManager>(STEP.WINDOW)).Initialize();
        // The missing table is acted on only here, after languages and windows are up, because the
        // failure has to be shown to the player in a window.
        if (!hasMainTable)
        {
            Hub.windowManager.RegisterForFailure();
            Fail(STEP.DESCRIPTION);
            yield break;
        }

        Hub.windowManager.RegisterForGame();
        if (!WorldRoots.TryBuild(BuildWorlds))
        {
            // Begin has set step to the last manager started, so a failure inside BuildWorlds is
            // recorded as WORLD or EXTRA_WORLD.
            Fail(step);
            yield break;
        }

        (Hub.touchManager = Begin<TouchManager>(STEP.TOUCH)).Initialize();
        yield return Wait.NextStep;

        Action[] oneEachStep =
        [
            () => (Hub.galaxyManager = Begin<Galaxy.DescriptionManager>(STEP.GALAXY)).Load(),
            () => (Hub.constellationManager = Begin<Constellation.DescriptionManager>(STEP.CONSTELLATION)).Load(),
            () => (Hub.traumaManager = Begin<Trauma.DescriptionManager>(STEP.TRAUMA)).Initialize(),
            () => (Hub.userManager = Begin<UserManager>(STEP.USER)).Initialize(),
            () => (Hub.gameSceneManager = Begin<GameSceneManager>(STEP.SCENE)).Initialize(),
            () => (Hub.storeManager = Begin<Store.DescriptionManager>(STEP.STORE)).Load(),
            () => (Hub.presentManager = Begin<Present.DescriptionManager>(STEP.PERSENT)).Load(),
            () => (Hub.achievementManager = Begin<Achievement.DescriptionManager>(STEP.ACHIEVEMENT)).Load(),
        ];
        // One load for each step lets the stage go on running between them, so the eight loads
        // spread over eight steps.
        foreach (var load in oneEachStep)
        {
            load();
            yield return Wait.NextStep;
        }

        // This reads the store and achievement tables, so both must be loaded by now.
        ServiceCatalogue.Publish();
        step = STEP.COMPLETE;
    }

    private void BuildWorlds()
    {
        (Hub.worldManager = Begin<WorldManager>(STEP.WORLD)).Initialize();
        (Hub.extraWorldManager = Begin<ExtraWorldManager>(STEP.EXTRA_WORLD)).Initialize();
    }

    private void Fail(STEP failed)
    {
        error = failed;
        BackendAction.ShowErrorAndRestart((int)AWSManager.ERROR_CODE.TABLE_INVALID_DESCRIPTION);
    }

    private T Begin<T>(STEP next)
        where T : Component, new()
    {
        // Set before the component is added, so that step already names it if adding or
        // initialising it fails.
        step = next;
        return Object.Add<T>();
    }
}

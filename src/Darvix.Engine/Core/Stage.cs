using System.Collections.Concurrent;
using Darvix.Engine.Inputs;
using Darvix.Engine.Objects;
using Darvix.Engine.Routines;

namespace Darvix.Engine.Core;

/// <summary>
/// One run of the engine: the scene, its clock and its input, advanced by <see cref="Step"/>. One runs at a time in each flow of
/// control: the current stage follows the thread that made it into the work that it starts, so that runs side by side keep apart.
/// </summary>
public sealed class Stage : IDisposable
{
    private static readonly AsyncLocal<Stage?> Running = new();

    private readonly Dictionary<string, Action> scenes = [];
    private readonly ConcurrentQueue<Action> posted = new();
    private readonly List<SceneObject> destroyed = [];
    private readonly Queue<SceneObject> orphans = [];
    private readonly List<IInputHandler> handlers = [];
    private string? nextScene;

    public Stage(StageSettings settings)
    {
        Running.Value?.Dispose();
        Running.Value = this;
        Settings = settings;
        Random = new Random(settings.Seed);
    }

    public static Stage Current => Running.Value ?? throw new InvalidOperationException("No stage is running.");

    public StageSettings Settings { get; }

    /// <summary>Where the host queues what the player does.</summary>
    public InputQueue Input { get; } = new();

    public long StepCount { get; private set; }

    /// <summary>Real seconds between the last two frames that the host drew. For display only: the game goes by the clock.</summary>
    public float FrameTime { get; set; } = Clock.DeltaTime;

    public string SceneName { get; private set; } = "";

    /// <summary>Rises with every scene load, so that late work can tell that its scene has gone.</summary>
    public int SceneSerial { get; private set; }

    public bool QuitRequested { get; private set; }

    public IReadOnlyList<SceneObject> Roots => RootList;

    /// <summary>Every exception in a callback and every missing piece of content so far.</summary>
    public FaultLog Faults { get; } = new();

    internal List<SceneObject> RootList { get; } = [];

    internal ComponentSchedule Components { get; } = new();

    internal RoutineSchedule Routines { get; } = new();

    internal Random Random { get; }

    /// <summary>Adds a handler that takes the player's input before the game, such as the widgets.</summary>
    public Stage Add(IInputHandler handler)
    {
        handlers.Add(handler);
        return this;
    }

    public void AddScene(string name, Action build) => scenes[name] = build;

    /// <summary>Replaces the scene at the end of this step.</summary>
    public void LoadScene(string name) =>
        nextScene = scenes.ContainsKey(name) ? name : throw new ArgumentException($"There is no scene \"{name}\".", nameof(name));

    /// <summary>Runs <paramref name="action"/> early in a later step. The one member that any thread may call.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    public void Quit() => QuitRequested = true;

    public void SetPaused(bool paused)
    {
        foreach (var root in RootList.ToArray())
        {
            root.Broadcast<IPauseListener>(listener => listener.OnPause(paused));
        }
    }

    /// <summary>Advances the game by exactly <see cref="Clock.DeltaTime"/>.</summary>
    public void Step()
    {
        StepCount++;
        Guard(static () => Current.Input.Advance(Current.handlers));
        RunPosted();
        Components.Start();
        Components.Step();
        Routines.Resume(endOfStep: false);
        Components.Animate();
        Routines.Resume(endOfStep: true);
        FinishDestruction();
        SwitchScene();
    }

    public void Dispose()
    {
        if (Running.Value == this)
        {
            DestroyRoots(keepPersistent: false);
            Running.Value = null;
        }
    }

    internal void NoteDestroyed(SceneObject sceneObject) => destroyed.Add(sceneObject);

    /// <summary>An object that has joined a destroyed parent follows it at the end of the step, once its maker has done with it.</summary>
    internal void NoteOrphan(SceneObject sceneObject) => orphans.Enqueue(sceneObject);

    internal void Guard(Action action, SceneObject? culprit = null)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Faults.Report(exception, culprit);
        }
    }

    private void RunPosted()
    {
        // What a callback posts waits for the next step.
        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var action); left--)
        {
            Guard(action);
        }
    }

    private void FinishDestruction()
    {
        while (orphans.TryDequeue(out var orphan))
        {
            if (orphan.Parent is { IsDestroyed: true })
            {
                orphan.Destroy();
            }
        }

        if (destroyed.Count == 0)
        {
            return;
        }

        var gone = 0;
        for (var i = 0; i < destroyed.Count; i++)
        {
            foreach (var component in destroyed[i].Components)
            {
                component.Call(ComponentEvent.Destroyed);
                gone++;
            }
        }

        destroyed.Clear();
        Components.Sweep(gone);
    }

    private void SwitchScene()
    {
        if (nextScene is not { } name)
        {
            return;
        }

        nextScene = null;
        DestroyRoots(keepPersistent: true);
        SceneName = name;
        SceneSerial++;
        Guard(scenes[name]);
    }

    private void DestroyRoots(bool keepPersistent)
    {
        foreach (var root in RootList.Where(root => !(keepPersistent && root.IsPersistent)).ToArray())
        {
            root.Destroy();
        }

        FinishDestruction();
    }
}

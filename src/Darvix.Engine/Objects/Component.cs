using Darvix.Engine.Core;
using Darvix.Engine.Routines;

namespace Darvix.Engine.Objects;

/// <summary>A behaviour on a <see cref="SceneObject"/>. It runs while it is enabled and its object is active.</summary>
public abstract class Component
{
    private bool attached;

    /// <summary>The object that carries this component; set right after construction.</summary>
    public SceneObject Object { get; internal set; } = null!;

    public Transform Transform => Object.Transform;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshRunning();
        }
    } = true;

    public bool IsRunning { get; private set; }

    internal bool HasStarted { get; private set; }

    /// <summary>Where the stage's schedule keeps this component among those that step, or -1.</summary>
    internal int StepPlace { get; set; } = -1;

    /// <summary>Where the stage's schedule keeps this component among those that animate, or -1.</summary>
    internal int AnimatePlace { get; set; } = -1;

    // The schedule of the stage that the component joined.
    private ComponentSchedule? schedule;

    /// <summary>Routines that began in an earlier epoch have ended.</summary>
    internal int RoutineEpoch { get; private set; }

    /// <summary>Runs a routine up to its first wait. It ends when the object is deactivated, and never begins on an inactive one.</summary>
    public Routine Run(IEnumerator<Wait> body) => Stage.Current.Routines.Begin(new Routine(this, body, survivesDeactivation: false));

    /// <summary>Calls <paramref name="action"/> after a delay, even if the object is inactive by then, unless it is destroyed.</summary>
    public Routine After(double seconds, Action action) =>
        Stage.Current.Routines.Begin(new Routine(this, Delayed(seconds, action), survivesDeactivation: true));

    /// <summary>Ends all that <see cref="Run"/> began on this component.</summary>
    public void StopRoutines() => RoutineEpoch++;

    public override string ToString() => $"{Object?.Name} ({GetType().Name})";

    internal void Attach()
    {
        schedule = Stage.Current.Components;
        schedule.Add(this);
        OnAttached();
        attached = true;
        RefreshRunning();
    }

    internal void RefreshRunning()
    {
        var running = attached && Enabled && Object.IsActive;
        if (running == IsRunning)
        {
            return;
        }

        IsRunning = running;
        schedule?.NoteRunning(this);
        if (running && !HasStarted)
        {
            Stage.Current.Components.QueueStart(this);
        }

        Call(running ? ComponentEvent.Resumed : ComponentEvent.Suspended);
    }

    internal void StartOnce()
    {
        if (IsRunning && !HasStarted)
        {
            HasStarted = true;
            Call(ComponentEvent.FirstStep);
        }
    }

    internal void Call(ComponentEvent what)
    {
        try
        {
            switch (what)
            {
                case ComponentEvent.Resumed: OnResumed(); break;
                case ComponentEvent.Suspended: OnSuspended(); break;
                case ComponentEvent.FirstStep: OnFirstStep(); break;
                case ComponentEvent.Step: OnStep(); break;
                case ComponentEvent.Animate: OnAnimate(); break;
                case ComponentEvent.Destroyed: OnDestroyed(); break;
            }
        }
        catch (Exception exception)
        {
            Stage.Current.Faults.Report(exception, Object);
        }
    }

    /// <summary>At creation, active or not. In a template's instance, the whole tree exists by then.</summary>
    protected virtual void OnAttached()
    {
    }

    /// <summary>Each time the component begins to run.</summary>
    protected virtual void OnResumed()
    {
    }

    /// <summary>Each time the component stops running, its destruction included.</summary>
    protected virtual void OnSuspended()
    {
    }

    /// <summary>Once, before the first <see cref="OnStep"/>.</summary>
    protected virtual void OnFirstStep()
    {
    }

    protected virtual void OnStep()
    {
    }

    /// <summary>Every step, after all <see cref="OnStep"/> calls and routines: the phase of animators, tweens and layout.</summary>
    protected virtual void OnAnimate()
    {
    }

    /// <summary>At the end of the step in which the object was destroyed.</summary>
    protected virtual void OnDestroyed()
    {
    }

    private static IEnumerator<Wait> Delayed(double seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}

/*
 * Runs an iterator in parts: Resume advances it once and turns the Wait it yields into the step
 * and phase at which IsDue lets it go on. Whether it still runs is worked out on demand from its
 * owner's state.
 */
using Darvix.Engine.Core;
using Darvix.Engine.Objects;

namespace Darvix.Engine.Routines;

/// <summary>Resumable work that belongs to a component. See <see cref="Component.Run"/> and <see cref="Component.After"/>.</summary>
public sealed class Routine
{
    private readonly Component owner;
    private readonly IEnumerator<Wait> body;
    private readonly bool survivesDeactivation;
    private readonly int epoch;
    private long dueStep;
    private bool dueAtEndOfStep;
    private bool ended;

    internal Routine(Component owner, IEnumerator<Wait> body, bool survivesDeactivation)
    {
        this.owner = owner;
        this.body = body;
        this.survivesDeactivation = survivesDeactivation;
        // Once the owner's epoch differs from this one, activating the owner again does not revive
        // the routine, unless it survives deactivation.
        epoch = owner.RoutineEpoch;
    }

    public bool IsRunning =>
        !ended && !owner.Object.IsDestroyed && (survivesDeactivation || (owner.Object.IsActive && epoch == owner.RoutineEpoch));

    public void Stop() => ended = true;

    internal bool IsDue(long step, bool endOfStep) => step >= dueStep && endOfStep == dueAtEndOfStep && IsRunning;

    internal void Resume()
    {
        try
        {
            ended |= !body.MoveNext();
            // At step 10, NextStep gives 11 in the ordinary pass, while EndOfStep gives 10 in the
            // end pass.
            dueStep = Clock.StepCount + body.Current.Steps;
            dueAtEndOfStep = body.Current.UntilEndOfStep;
        }
        catch (Exception exception)
        {
            ended = true;
            Stage.Current.Faults.Report(exception, owner.Object);
        }
    }
}

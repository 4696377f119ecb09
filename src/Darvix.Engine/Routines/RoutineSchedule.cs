/*
 * Keeps routines in one list: Begin runs a routine's first part at once, and Resume runs those due
 * in the given phase.
 */
using Darvix.Engine.Core;

namespace Darvix.Engine.Routines;

/// <summary>The sleeping routines, resumed in the order in which they began.</summary>
internal sealed class RoutineSchedule
{
    private readonly List<Routine> routines = [];

    public Routine Begin(Routine routine)
    {
        if (routine.IsRunning)
        {
            routines.Add(routine);
            routine.Resume();
        }
        else
        {
            routine.Stop();
        }

        return routine;
    }

    public void Resume(bool endOfStep)
    {
        var step = Clock.StepCount;
        // The count is fixed first, so a routine begun during this pass waits for a later one.
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            if (routines[i].IsDue(step, endOfStep))
            {
                routines[i].Resume();
            }
        }

        // Dropped after the loop, since removal inside it would shift the indexes.
        if (endOfStep)
        {
            routines.RemoveAll(static routine => !routine.IsRunning);
        }
    }
}

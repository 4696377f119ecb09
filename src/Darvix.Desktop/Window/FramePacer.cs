using Darvix.Engine.Core;
using static SDL.SDL3;

namespace Darvix.Desktop.Window;

/// <summary>Holds the game to sixty steps a second, whatever the display's rate and however often the window is drawn.</summary>
/// <param name="time">Its clock.</param>
/// <param name="wait">Sleeps the given time, as precisely as the system can, in one wait.</param>
public sealed class FramePacer(TimeProvider time, Action<TimeSpan> wait)
{
    /// <summary>How often a window behind another is drawn: each frame then runs this many steps at once.</summary>
    public const int FramesBehind = 2;

    /// <summary>The steps beyond a frame's own that one frame catches up with; time beyond them is dropped.</summary>
    private const int MostStepsBehind = 3;

    // Time is counted in sixtieths of a clock tick, so that a step is a whole number of them and no rounding drifts.
    private const long Step = TimeSpan.TicksPerSecond;

    // A 60 Hz display never ticks exactly with our clock; without a fifth of a step's slack its frames would get now two steps, now none.
    private const long Slack = Step / 5;

    private readonly long start = time.GetTimestamp();
    private long stepsDone;

    /// <summary>Sleeps with the system's own timer: one wake-up, within a fraction of a millisecond.</summary>
    public FramePacer()
        : this(TimeProvider.System, period => SDL_DelayNS((ulong)(period.Ticks * 100)))
    {
    }

    public Presence Presence { get; set; }

    /// <summary>How many frames a second it waits for: while the window is unseen or minimised, these only step.</summary>
    public int FramesPerSecond => Presence == Presence.InFront ? Clock.StepsPerSecond : FramesBehind;

    private int StepsPerFrame => Clock.StepsPerSecond / FramesPerSecond;

    private long Elapsed => time.GetElapsedTime(start).Ticks * Clock.StepsPerSecond;

    /// <summary>Sleeps until the next frame is due, and says how many steps are. Time beyond a few steps is dropped.</summary>
    public int WaitForSteps()
    {
        // One wait a frame, rounded up to a whole tick; the loop only guards against a timer that wakes early.
        var deadline = ((stepsDone + StepsPerFrame) * Step) - Slack;
        for (var left = deadline - Elapsed; left > 0; left = deadline - Elapsed)
        {
            wait(TimeSpan.FromTicks((left + Clock.StepsPerSecond - 1) / Clock.StepsPerSecond));
        }

        var due = (int)(((Elapsed + Slack) / Step) - stepsDone);
        stepsDone += due;
        return Math.Min(due, StepsPerFrame + MostStepsBehind);
    }
}

using System.Diagnostics;
using Darvix.Engine.Core;

namespace Darvix.Desktop.Window;

/// <summary>Holds the game to sixty steps a second, whatever the display's rate.</summary>
public sealed class FramePacer
{
    private const int MostStepsAtOnce = 4;

    // A 60 Hz display never ticks exactly with our clock; without slack its frames would get now two steps, now none.
    private const double Slack = 0.2;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double stepsDone;

    private double StepsOwed => (clock.Elapsed.TotalSeconds * Clock.StepsPerSecond) - stepsDone;

    /// <summary>Sleeps until a step is due, and says how many are. Time beyond a few steps is dropped.</summary>
    public int WaitForSteps()
    {
        while (StepsOwed < 1 - Slack)
        {
            Thread.Sleep(1);
        }

        var due = (int)(StepsOwed + Slack);
        stepsDone += due;
        return Math.Min(due, MostStepsAtOnce);
    }
}

using Darvix.Engine.Core;

namespace Darvix.Engine.Routines;

/// <summary>What a routine yields: how long it sleeps before its next part.</summary>
public readonly record struct Wait(long Steps, bool UntilEndOfStep)
{
    public static Wait NextStep => new(1, false);

    /// <summary>Resumes after the animators and tweens have run.</summary>
    public static Wait EndOfStep => new(0, true);

    /// <summary>Resumes after that much game time, and never in the same step.</summary>
    public static Wait Seconds(double seconds) => new(Math.Max(1, Clock.StepsIn(seconds)), false);
}

namespace Darvix.Engine.Core;

/// <summary>Game time, derived from the step count so that it never drifts.</summary>
public static class Clock
{
    public const int StepsPerSecond = 60;
    public const float DeltaTime = 1f / StepsPerSecond;

    // Far below one step, far above the rounding of a float duration.
    private const double Tolerance = 1e-3;

    public static long StepCount => Stage.Current.StepCount;

    /// <summary>Seconds since the run began. Keep it in a double: a float loses whole steps within days.</summary>
    public static double Now => (double)StepCount / StepsPerSecond;

    public static DateTimeOffset WallTime => Stage.Current.Settings.WallTime.GetUtcNow();

    /// <summary>Whether <paramref name="seconds"/> have gone by since <paramref name="since"/>, rounding aside.</summary>
    public static bool HasPassed(double since, double seconds) => Now - since >= seconds - Tolerance;

    /// <summary>The number of steps that covers a duration.</summary>
    public static long StepsIn(double seconds) => (long)Math.Ceiling((seconds - Tolerance) * StepsPerSecond);
}

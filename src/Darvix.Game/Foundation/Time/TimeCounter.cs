using Darvix.Engine.Core;

namespace Darvix.Foundation;

/// <summary>An interval timer that its owner polls. Until <see cref="Init"/> it measures from the start of the run.</summary>
public sealed class TimeCounter(float t)
{
    private static readonly RunLocal<int> nCount = new(() => 0);

    private double updateTime;

    /// <summary>A timer whose periods are lengthened by a share of a second, so that timers made in a row fire apart.</summary>
    public TimeCounter(float t, int spreadTargetFPS)
        : this(t) => spreadKey = (float)(nCount.Value++ % spreadTargetFPS) / spreadTargetFPS;

    /// <summary>The length of a period.</summary>
    public float elasedTime { get; } = t;

    public float spreadKey { get; }

    public void Init() => updateTime = Clock.Now;

    /// <summary>Whether the period is over, in which case the next one begins.</summary>
    public bool IsElapsed()
    {
        if (!Clock.HasPassed(updateTime + spreadKey, elasedTime))
        {
            return false;
        }

        Init();
        return true;
    }
}

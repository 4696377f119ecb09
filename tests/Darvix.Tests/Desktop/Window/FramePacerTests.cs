/*
 * Runs the pacer on a clock whose time moves only in its own Sleep, so seconds of play take no
 * real time and the counts can be checked closely. The same clock goes in twice, as the source of
 * time and as the way to sleep.
 */
using Darvix.Desktop.Window;
using Darvix.Engine.Core;

namespace Darvix.Tests.Desktop.Window;

public sealed class FramePacerTests
{
    private const int Seconds = 3;

    [Theory]
    [InlineData(Presence.InFront, 60, 0)]
    [InlineData(Presence.InFront, 60, 0.7)]
    [InlineData(Presence.Behind, 2, 0)]
    [InlineData(Presence.Behind, 2, 2)]
    [InlineData(Presence.Unseen, 2, 0.7)]
    [InlineData(Presence.Minimised, 2, 0)]
    public void EachFrameWaitsOnceAndTheGameKeepsSixtyStepsASecondHoweverOftenItIsDrawn(
        Presence presence, int framesPerSecond, double lateMilliseconds)
    {
        var clock = new SleepingClock(TimeSpan.FromMilliseconds(lateMilliseconds));
        var pacer = new FramePacer(clock, clock.Sleep) { Presence = presence };
        var frames = new List<int>();
        // Three seconds hold about 180 frames at 60 a second and 6 at 2 a second. The checks allow
        // one more or less for the frame that crosses the end.
        while (clock.Now < TimeSpan.FromSeconds(Seconds))
        {
            frames.Add(pacer.WaitForSteps());
        }

        Assert.Equal(framesPerSecond, pacer.FramesPerSecond);
        Assert.InRange(frames.Count, (framesPerSecond * Seconds) - 1, (framesPerSecond * Seconds) + 1);
        Assert.Equal(frames.Count, clock.Sleeps);
        Assert.All(frames, steps => Assert.Equal(Clock.StepsPerSecond / framesPerSecond, steps));
        var stepsOfTime = clock.Now.TotalSeconds * Clock.StepsPerSecond;
        // Lateness must not add up: 0.7 ms on each of 180 frames would be 126 ms, more than seven
        // steps at sixty a second, while only one is allowed here.
        Assert.InRange(frames.Sum(), stepsOfTime - 1, stepsOfTime + 1);
    }

    [Theory]
    [InlineData(Presence.InFront, 4)]
    [InlineData(Presence.Behind, 33)]
    public void AFrameCatchesUpOnlyAFewStepsAfterAStallAndTheRestIsDropped(Presence presence, int mostSteps)
    {
        var clock = new SleepingClock(TimeSpan.Zero);
        var pacer = new FramePacer(clock, clock.Sleep) { Presence = presence };
        // A normal frame comes first, so that the second's sleep below counts as a stall between
        // two frames.
        pacer.WaitForSteps();
        clock.Sleep(TimeSpan.FromSeconds(1));

        Assert.Equal(mostSteps, pacer.WaitForSteps());
        // The usual count must return at once; leftover steps from the stall would show up here.
        Assert.Equal(Clock.StepsPerSecond / pacer.FramesPerSecond, pacer.WaitForSteps());
    }

    [Theory]
    [InlineData(Presence.InFront, true, true)]
    [InlineData(Presence.Behind, true, true)]
    [InlineData(Presence.Unseen, true, false)]
    [InlineData(Presence.Minimised, false, false)]
    public void OnlyAMinimisedGameStopsItsStepsAndSoundAndOnlyAVisibleOneIsDrawn(Presence presence, bool playsOn, bool drawn)
    {
        Assert.Equal(playsOn, presence.PlaysOn());
        Assert.Equal(drawn, presence.IsDrawn());
    }

    /// <summary>A clock that moves only while the pacer sleeps, and a timer that wakes a little late, as a system's does.</summary>
    private sealed class SleepingClock(TimeSpan late) : TimeProvider
    {
        public TimeSpan Now { get; private set; }

        public int Sleeps { get; private set; }

        /// <summary>
        /// Timestamps are ticks of a TimeSpan, so the frequency has to say so, or elapsed times
        /// would be scaled wrongly.
        /// </summary>
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => Now.Ticks;

        public void Sleep(TimeSpan period)
        {
            Sleeps++;
            Now += period + late;
        }
    }
}

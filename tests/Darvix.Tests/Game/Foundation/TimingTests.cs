/*
 * Checks the timing helpers: state machines, throttles and timers, countdown texts, turning angles
 * and tweens. The state machine tests log their callbacks into a list, so that the order of
 * leaving and entering is compared as a whole. Only the hour-long test steps the stage's clock;
 * the others pass their times in or need none.
 */
using Darvix.Dev.Driver;
using Darvix.Engine.Core;
using Darvix.Foundation;

namespace Darvix.Tests.Game.Foundation;

public sealed class TimingTests : IDisposable
{
    private readonly GameDriver game = GameDriver.Bare();

    private enum Light
    {
        Red,
        Green,
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void ASwitchLeavesThenEntersAndNeverReenters()
    {
        var machine = new EnumStateMachine<Light>();
        List<string> calls = [];
        machine.SetCallback(
            Light.Red,
            previous => calls.Add($"red after [{previous}]"),
            () => machine.SetState(Light.Green),
            next => calls.Add($"{machine.GetCurrent()} yields to {next}"));
        machine.SetCallback(Light.Green, previous => calls.Add($"green after [{previous}]"));

        Assert.True(machine.SetState(Light.Red));
        Assert.False(machine.SetState(Light.Red));
        // A state that has no callbacks set is refused, just as the current state is.
        Assert.False(machine.SetState((Light)9));
        machine.Update();

        Assert.Equal(["red after []", "Red yields to Green", "green after [Red]"], calls);
        // Green was entered in the middle of this Update, which already counts as its first.
        Assert.Equal(1, machine.GetCurrentUpdateCount());
    }

    [Fact]
    public void NamedStatesSwitchAlikeAndCountAfreshAtEachEntry()
    {
        var machine = new StateMachine();
        List<string> calls = [];
        machine.AddState("red", previous => calls.Add($"red after [{previous}]"), null, next => calls.Add($"yields to {next}"));
        machine.AddState("green", null, () => machine.SetState("red"), null);

        machine.SetState("red");
        machine.Update();
        Assert.False(machine.SetState("red") || machine.SetState("blue"));
        machine.SetState("green");
        // Green's update switches back to red, whose count starts again, so it ends at 1 and not
        // at 2.
        machine.Update();

        Assert.Equal(["red after []", "yields to green", "red after [green]"], calls);
        Assert.Equal(("red", 1), (machine.GetCurrent(), machine.GetCurrentUpdateCount()));
    }

    [Fact]
    public void ThrottlesAndSpreadTimersKeepTheirPeriodsForAnHour()
    {
        var machine = new EnumStateMachine<Light> { updateInterval = 0.1f };
        machine.SetState(Light.Red);
        // Timers with the same range get different periods, here 1 s and 1.5 s, so they do not
        // fire together: 3600 and 2400 times in an hour.
        TimeCounter[] timers = [new(1, 2), new(1, 2)];
        var (first, second) = (0, 0);

        while (Clock.Now < 3600)
        {
            Stage.Current.Step();
            machine.Update();
            first += timers[0].IsElapsed() ? 1 : 0;
            second += timers[1].IsElapsed() ? 1 : 0;
        }

        // Exact counts after an hour leave no room for rounding errors that add up from step to
        // step.
        Assert.Equal((36000, 3600, 2400), (machine.GetCurrentUpdateCount(), first, second));
    }

    /// <summary>
    /// At most two units are shown and empty ones are skipped, though seconds asked for appear even
    /// as 0s. Quantize rounds down to the largest unit alone: 125 becomes 120.
    /// </summary>
    [Theory]
    [InlineData(0, false, "", 0)]
    [InlineData(45, false, "45s ", 45)]
    [InlineData(125, false, "2m 5s ", 120)]
    [InlineData(3661, false, "1h 1m ", 3600)]
    [InlineData(3600, true, "1h 0s ", 3600)]
    [InlineData(90061, true, "1d 1h ", 86400)]
    public void CountdownsShowTheirLargestUnits(int seconds, bool includeSeconds, string text, int quantized) =>
        Assert.Equal((text, quantized), (TimeUtil.ConvertString(seconds, includeSeconds), TimeUtil.Quantize(seconds)));

    /// <summary>
    /// From 350 to 10 is a turn of +20, so halfway is 360, written as 0. Results are brought back
    /// into one full circle, as with 350 for -10.
    /// </summary>
    [Theory]
    [InlineData(350, 10, 0)]
    [InlineData(10, -30, 350)]
    [InlineData(-360, 810, 45)]
    public void AnglesTurnTheShortWay(float from, float to, float halfway) =>
        Assert.Equal(halfway, MathUtil.InterpolateDegree(from, to, 0.5f), 0.001f);

    [Fact]
    public void ATweensStepsAddUpToItsChange()
    {
        var tween = new SimpleTween();
        tween.Set(10, 1);

        // The tween starts fast, with 7.07 of 10 at half time. The next step overshoots the end
        // and gets only the remaining 2.93, and later ones get 0.
        Assert.Equal(7.07f, tween.UpdateDelta(0.5f), 0.01f);
        Assert.Equal(2.93f, tween.UpdateDelta(0.7f), 0.01f);
        Assert.Equal(0, tween.UpdateDelta(0.5f));
    }
}

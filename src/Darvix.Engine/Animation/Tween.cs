using Darvix.Engine.Core;
using Darvix.Engine.Maths;
using Darvix.Engine.Objects;

namespace Darvix.Engine.Animation;

/// <summary>Moves one value between two ends. It plays by itself while enabled, and disables itself at the end.</summary>
public abstract class Tween : Component
{
    private const float Rounding = 1e-4f;

    private float progress;
    private float waited;
    private bool forward = true;

    public enum Repetition
    {
        Once,
        Loop,
        PingPong,
    }

    public float Duration { get; set; } = 1;

    /// <summary>Seconds that it holds still after each start.</summary>
    public float Delay { get; set; }

    public Repetition Repeat { get; set; }

    public Curve Curve { get; set; } = Curve.Linear;

    /// <summary>Runs once, the next time that the tween reaches an end.</summary>
    public Action? Finished { get; set; }

    /// <summary>Plays on from where it is, toward the end or back toward the start.</summary>
    public void Play(bool forward = true)
    {
        (this.forward, waited, Enabled) = (forward, 0, true);
        Sample();
    }

    /// <summary>Goes back to the start value, without starting or stopping.</summary>
    public void Rewind()
    {
        (progress, waited) = (0, 0);
        Sample();
    }

    public void Replay()
    {
        progress = 0;
        Play();
    }

    protected abstract void Apply(float factor);

    protected override void OnAnimate()
    {
        if (waited + Rounding < Delay)
        {
            waited += Clock.DeltaTime;
            Sample();
            return;
        }

        progress += (forward ? 1 : -1) * Clock.DeltaTime / Math.Max(Duration, Rounding);
        var arrived = forward ? progress >= 1 - Rounding : progress <= Rounding;
        if (arrived)
        {
            TurnAtEnd();
        }

        Sample();
        if (arrived && Repeat == Repetition.Once)
        {
            var finished = Finished;
            Finished = null;
            Enabled = false;
            finished?.Invoke();
        }
    }

    private void TurnAtEnd()
    {
        var end = forward ? 1 : 0;
        progress = Repeat == Repetition.Loop ? 1 - end : end;
        if (Repeat == Repetition.PingPong)
        {
            forward = !forward;
        }
    }

    private void Sample() => Apply(Curve.Evaluate(progress));
}

using Darvix.Engine.Core;
using Darvix.Engine.Models;
using Darvix.Engine.Objects;
using Darvix.Engine.Routines;

namespace Darvix.World;

/// <summary>An effect that is shown for a while, then fades step by step and destroys itself.</summary>
public abstract class TimedEffect : Component
{
    private float opacity = 1;
    private int elapsedSteps;
    private bool DestroyCalled;

    /// <summary>Seconds until the fade; an effect with a negative timer stays as it is.</summary>
    public float timer { get; set; } = 5;

    protected float elasedTime => elapsedSteps * Clock.DeltaTime;

    /// <summary>How much alpha each step of the fade takes away, and how long the step lasts.</summary>
    protected abstract (float Alpha, float Seconds) FadeStep { get; }

    public static void DecreaseOpacity(SceneObject go, float step)
    {
        if (go.Get<Model>() is { } model)
        {
            model.Tint = model.Tint with { A = model.Tint.A - step };
        }
    }

    public static void DecreaseOpacityRecursively(SceneObject go, float step)
    {
        DecreaseOpacity(go, step);
        foreach (var child in go.Children)
        {
            DecreaseOpacityRecursively(child, step);
        }
    }

    /// <summary>Begins the fade now.</summary>
    public void Destroy() => Run(FadeOut());

    /// <summary>Starts the timer over.</summary>
    public void Reset() => elapsedSteps = 0;

    protected sealed override void OnStep()
    {
        if (timer < 0)
        {
            return;
        }

        elapsedSteps++;
        Advance();
        if (HasLasted(timer) && !DestroyCalled)
        {
            Destroy();
            DestroyCalled = true;
        }
    }

    protected bool HasLasted(float seconds) => elapsedSteps >= Clock.StepsIn(seconds);

    /// <summary>Every step while the timer runs, and on through the fade.</summary>
    protected virtual void Advance()
    {
    }

    /// <summary>
    /// Steps by whole frames, and carries what a wait falls short of or beyond a frame into the next, so that the fade lasts as long
    /// as its steps add up to. Steps shorter than a frame share one.
    /// </summary>
    private IEnumerator<Wait> FadeOut()
    {
        var (alpha, seconds) = FadeStep;
        var (due, waited) = (0d, 0L);
        while (opacity > 0)
        {
            opacity -= alpha;
            DecreaseOpacityRecursively(Object, alpha);
            due += seconds;
            if (Clock.StepsIn(due) - waited is > 0 and var steps)
            {
                waited += steps;
                yield return new Wait(steps, false);
            }
        }

        Object.Destroy();
    }
}

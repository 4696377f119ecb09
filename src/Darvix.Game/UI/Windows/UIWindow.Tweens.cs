/*
 * Gives a window its fade and pop tweens and plays them. AddTween attaches them to the window's
 * object and keeps them in tweenAlpha and tweenScale, which PlayTween then plays in the direction
 * given. A tween that was not added stays null and is passed over.
 */
using Darvix.Engine.Animation;
using Darvix.Engine.Maths;
using Darvix.Engine.Objects;

namespace Darvix.UI;

public partial class UIWindow
{
    /// <summary>Seconds that a window takes to fade in or out.</summary>
    public const float tweenDuration = 0.3f;

    private static readonly Curve Pop = new(new(0, 0, 1, 1), new(0.4f, 1.07f, 1, 1), new(1, 1, 0, 0));
    private static readonly Curve Fade = new(new(0, 0, 1, 1), new(0.1f, 0, 1, 1), new(1, 1, 0, 0));

    /// <summary>How a window appears: by fading in, by popping up, or by both.</summary>
    public enum TweenType
    {
        TweenAlpha,
        TweenScale,
        Both,
    }

    /// <summary>A subclass that animates itself clears this in its constructor.</summary>
    protected bool enableTween { get; set; } = true;

    /// <summary>
    /// Starts as TweenAlpha because that is the enum's first value; reordering the enum would
    /// change this default.
    /// </summary>
    protected TweenType tweenType { get; set; }

    protected TweenScale? tweenScale { get; private set; }

    protected TweenAlpha? tweenAlpha { get; private set; }

    public static TweenScale AddTweenScale(SceneObject target) =>
        target.Add(new TweenScale { From = Vector3.Zero, To = Vector3.One, Duration = tweenDuration, Curve = Pop, Enabled = false });

    public static TweenAlpha AddTweenAlpha(SceneObject target) =>
        target.Add(new TweenAlpha { From = 0, To = 1, Duration = tweenDuration, Curve = Fade, Enabled = false });

    public static void PlayTween(Tween? tween, bool forward) => tween?.Play(forward);

    public virtual void PlayTween(bool forward)
    {
        PlayTween(tweenScale, forward);
        PlayTween(tweenAlpha, forward);
    }

    /// <summary>
    /// Both passes the two tests and adds both tweens. A repeated call adds another tween, and
    /// PlayTween then drives just the newest of each kind.
    /// </summary>
    public void AddTween(TweenType type)
    {
        if (type != TweenType.TweenScale)
        {
            tweenAlpha = AddTweenAlpha(Object);
        }

        if (type != TweenType.TweenAlpha)
        {
            tweenScale = AddTweenScale(Object);
        }
    }
}

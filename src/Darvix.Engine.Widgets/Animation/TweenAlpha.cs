using Darvix.Engine.Widgets;

namespace Darvix.Engine.Animation;

/// <summary>Fades a widget and all below it. An object without a widget gets an invisible one.</summary>
public sealed class TweenAlpha : Tween
{
    public float From { get; set; }

    public float To { get; set; } = 1;

    public Widget Target => Object.Widget ?? Object.Add<Widget>();

    protected override void Apply(float factor) => Target.Alpha = Math.Clamp(float.Lerp(From, To, factor), 0, 1);
}

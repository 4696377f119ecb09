using Darvix.Engine.Inputs;

namespace Darvix.Engine.Widgets;

/// <summary>A hit area that sinks in under the finger, with all the widgets below it.</summary>
public class Button : HitArea
{
    private const float SinkPerStep = 0.5f;
    private const float RisePerStep = 0.15f;

    private bool held;

    /// <summary>Runs at every press of any button: the click sound.</summary>
    public static Action? AnyPressed { get; set; }

    /// <summary>The scale at which it is drawn while it is held.</summary>
    public float PressedScale { get; set; } = 0.94f;

    public Action? Clicked { get; set; }

    /// <summary>From 0 at rest to 1 fully pressed.</summary>
    internal float Sink { get; private set; }

    protected internal override void OnPress(bool pressed)
    {
        held = pressed;
        if (pressed)
        {
            AnyPressed?.Invoke();
        }
        else if (Clicked is not null && At(Input.Position) == this)
        {
            Clicked();
        }
    }

    protected internal override void OnPressCancelled() => held = false;

    protected override void OnSuspended() => (held, Sink) = (false, 0);

    protected override void OnAnimate() => Sink = Math.Clamp(Sink + (held ? SinkPerStep : -RisePerStep), 0, 1);
}

/*
 * Holds a share between 0 and 1 and hands it to the fill of a sprite found on attaching, when a
 * value set earlier is applied too.
 */
using Darvix.Engine.Objects;

namespace Darvix.Engine.Widgets;

/// <summary>Shows a share by filling the sprite "Foreground" below it.</summary>
public class ProgressBar : Component
{
    public float Value
    {
        get;
        set
        {
            field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            Foreground?.Fill = field;
        }
    } = 1;

    protected Sprite? Foreground { get; private set; }

    protected override void OnAttached()
    {
        Foreground = Object.Find("Foreground")?.Get<Sprite>();
        Foreground?.Fill = Value;
    }
}

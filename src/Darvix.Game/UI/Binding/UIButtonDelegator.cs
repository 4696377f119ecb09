using Darvix.Engine.Core;
using Darvix.Engine.Inputs;
using Darvix.Engine.Objects;
using Darvix.Engine.Widgets;

namespace Darvix.UI;

/// <summary>The button of every template. A press that is released near where it went down is a click.</summary>
public sealed class UIButtonDelegator : Button
{
    private const float ClickReach = Screen.Width * 15 / 100f;

    private bool calledClick;
    private Vector2 pressed;

    public delegate void ClickDelegate(SceneObject clicked);

    public ClickDelegate? clickDelegate { get; set; }

    public static Vector2 GetInputPosition() => Input.Position;

    public void DoClick() => clickDelegate?.Invoke(Object);

    /// <summary>Clicks, unless the last release has done so already.</summary>
    public void onClick()
    {
        if (!calledClick)
        {
            DoClick();
        }
    }

    protected override void OnPress(bool pressed)
    {
        base.OnPress(pressed);
        if (pressed)
        {
            (this.pressed, calledClick) = (GetInputPosition(), false);
        }
        else if (Vector2.Distance(this.pressed, GetInputPosition()) < ClickReach)
        {
            DoClick();
            calledClick = true;
        }
    }
}

using System.Runtime.CompilerServices;
using Darvix.Engine.Cameras;
using Darvix.Engine.Core;
using Darvix.Engine.Inputs;

namespace Darvix.Engine.Widgets;

/// <summary>Hands the touch, the wheel and the keyboard to the widgets. Whoever builds a stage with widgets gives it one.</summary>
public sealed class WidgetRouter : IInputHandler
{
    private const float ScrollSlack = 12;

    // Each stage's router at hand, for the widgets ask for it every frame. It goes with its stage.
    private static readonly ConditionalWeakTable<Stage, WidgetRouter> Routers = new();

    private readonly WidgetTree tree = new();
    private readonly List<Camera> cameras = [];
    private HitArea? pressed;
    private ScrollView? scrollView;
    private Vector2 pressedAt;
    private Vector2 previous;

    private WidgetRouter()
    {
    }

    /// <summary>The router of the running stage.</summary>
    public static WidgetRouter Current => Of(Stage.Current);

    public IClipboard? Clipboard { get; set; }

    /// <summary>The text field that has the keyboard.</summary>
    public TextInput? Focus
    {
        get => field is { IsRunning: true } ? field : null;
        internal set
        {
            // The input method says no more to a field that has lost the keyboard.
            if (field != value)
            {
                field?.Compose("");
            }

            field = value;
        }
    }

    /// <summary>Gives the stage widgets that take the touch, the wheel and the keyboard before the game.</summary>
    /// <param name="clipboard">Where text fields copy to and paste from; without one they do neither.</param>
    public static Stage AddTo(Stage stage, IClipboard? clipboard = null)
    {
        var router = new WidgetRouter { Clipboard = clipboard };
        Routers.Add(stage, router);
        return stage.Add(router);
    }

    public static WidgetRouter Of(Stage stage) =>
        Routers.TryGetValue(stage, out var router) ? router : throw new InvalidOperationException("The stage has no widgets.");

    internal HitArea? Pick(Vector2 point)
    {
        HitArea? topmost = null;
        Camera.ListRunning(cameras);
        foreach (var camera in cameras)
        {
            foreach (var placed in tree.Place(camera))
            {
                if (placed.Object.HitArea is { IsRunning: true } area && placed.Clip.Contains(point)
                    && area.Bounds.Contains(WidgetTree.ToLocal(placed.Object, point)))
                {
                    topmost = area;
                }
            }
        }

        return topmost;
    }

    /// <returns>Whether a widget lay under the wheel.</returns>
    public bool Wheel(Vector2 point, float notches)
    {
        var area = Pick(point);
        if (area is { IsResponsive: true })
        {
            area.Object.GetAbove<ScrollView>()?.Wheel(notches);
        }

        return area is not null;
    }

    public void Touch(TouchPhase phase, Vector2 point)
    {
        switch (phase)
        {
            case TouchPhase.Began: Begin(point); break;
            case TouchPhase.Moved or TouchPhase.Stationary: Continue(point); break;
            case TouchPhase.Ended or TouchPhase.Canceled: End(released: phase == TouchPhase.Ended); break;
        }

        previous = point;
    }

    public void PressKey(Key key, bool selecting) => Focus?.Press(key, selecting);

    public void Type(string text) => Focus?.Type(text);

    public void Compose(string text) => Focus?.Compose(text);

    private void Begin(Vector2 point)
    {
        pressed = Pick(point) is { IsResponsive: true } area ? area : null;
        pressedAt = point;
        scrollView = pressed?.Object.GetAbove<ScrollView>();
        scrollView?.Grab();
        Focus = pressed?.Object.Get<TextInput>();
        PointAt(point, dragging: false);
        pressed?.OnPress(true);
    }

    private void Continue(Vector2 point)
    {
        if (pressed is not null && scrollView is not null && Focus is null
            && Math.Abs(Vector2.Dot(point - pressedAt, scrollView.Axis)) > ScrollSlack)
        {
            pressed.OnPressCancelled();
            pressed = null;
        }

        if (pressed is null)
        {
            scrollView?.Drag(point - previous);
        }
        else if (point != previous)
        {
            PointAt(point, dragging: true);
        }
    }

    private void PointAt(Vector2 point, bool dragging)
    {
        Focus?.PointAt(point, selecting: dragging);
        pressed?.Object.Get<Slider>()?.PointAt(point);
    }

    private void End(bool released)
    {
        scrollView?.Release();
        var area = pressed;
        (pressed, scrollView) = (null, null);
        if (released && area is { IsResponsive: true })
        {
            area.OnPress(false);
        }
        else
        {
            area?.OnPressCancelled();
        }
    }
}

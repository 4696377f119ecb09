using static Darvix.UIWindow;

namespace Darvix.Tests;

/// <summary>A window manager with the real dialogs, to which a test adds windows of its own and which it touches like a player.</summary>
public abstract class WindowScene : IDisposable
{
    protected WindowScene()
    {
        LanguageManager.GetInstance().Load();
        Windows = new SceneObject("Scene").Add<UIWindowManager>();
        Windows.Initialize();
        Ok = Add(new UIWindowMessageOK(), WINDOW_MESSAGE_OK, DEPTH_LEVEL.SYSTEM, "UI/UIWindow/UIWindowGameMessageOK");
        Question = Add(new UIWindowMessageYesOrNo(), WINDOW_MESSAGE_YESORNO, DEPTH_LEVEL.SYSTEM, "UI/UIWindow/UIWindowGameMessageYesOrNo");
    }

    protected UIWindowManager Windows { get; }

    protected UIWindow Ok { get; }

    protected UIWindow Question { get; }

    private protected BareRun Run { get; } = new();

    public void Dispose() => Run.Dispose();

    protected static Vector2 PlaceOf(SceneObject widget) => WidgetTree.ScreenPointOf(widget);

    protected T Add<T>(T window, WINDOW_HANDLE handle, DEPTH_LEVEL level, string template = "UI/Kit/Popup", bool escapable = true)
        where T : UIWindow
    {
        UIHelper.InstantiateUITemplate(Windows.getWindowPool, template).Add(window).Create(Windows, level, escapable);
        Windows.Register(handle, window);
        return window;
    }

    /// <summary>Presses a widget, and lets go after moving by <paramref name="drag"/>.</summary>
    protected void Touch(SceneObject widget, Vector2 drag = default)
    {
        var (input, start) = (Stage.Current.Input, PlaceOf(widget));
        input.Press(start);
        Stage.Current.Step();
        input.Move(start + drag);
        input.Release(start + drag);
        while (!input.IsIdle)
        {
            Stage.Current.Step();
        }
    }

    protected void Settle() => Run.Wait(tweenDuration);

    protected void PressBack() => Windows.GetLastEscapeWindow()?.Escape();
}

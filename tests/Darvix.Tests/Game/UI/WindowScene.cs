using Darvix.Dev.Driver;
using Darvix.Engine.Objects;
using Darvix.Engine.Widgets;
using Darvix.Foundation;
using Darvix.UI;
using static Darvix.UI.UIWindow;

namespace Darvix.Tests.Game.UI;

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

    protected GameDriver Game { get; } = GameDriver.Bare();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Vector2 PlaceOf(SceneObject widget) => WidgetTree.ScreenPointOf(widget);

    protected T Add<T>(T window, WINDOW_HANDLE handle, DEPTH_LEVEL level, string template = "UI/Kit/Popup", bool escapable = true)
        where T : UIWindow
    {
        UIHelper.InstantiateUITemplate(Windows.getWindowPool, template).Add(window).Create(Windows, level, escapable);
        Windows.Register(handle, window);
        return window;
    }

    /// <summary>Presses where a widget is, whether or not it can be reached, and lets go after <paramref name="drag"/>.</summary>
    protected void Touch(SceneObject widget, Vector2 drag = default) => Game.Drag(PlaceOf(widget), PlaceOf(widget) + drag);

    protected void Settle() => Game.Wait(tweenDuration);

    protected void PressBack() => Windows.GetLastEscapeWindow()?.Escape();
}

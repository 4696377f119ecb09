using Darvix.Engine.Objects;
using Darvix.UI;
using Vantrel.Application;

namespace Darvix.Dev.Driver;

public sealed partial class GameDriver
{
    /// <summary>The window of that class, while it is shown.</summary>
    public T? Shown<T>()
        where T : UIWindow => Instance.windowManager.OrNull()?.Windows.OfType<T>().FirstOrDefault(window => window.Visible);

    /// <summary>Waits until a window of that class is shown.</summary>
    public T WaitFor<T>(double seconds = DefaultPatience)
        where T : UIWindow => WaitUntil(() => Shown<T>() is not null, seconds, typeof(T).Name).Shown<T>()!;

    /// <summary>Adds a popup that the scene does not register, under a handle that is free.</summary>
    public T Register<T>(string? template = null)
        where T : UIWindow, new()
    {
        var window = UIHelper.InitWindow<T>(Windows, template ?? typeof(T).Name, UIWindow.DEPTH_LEVEL.WINDOW, escapable: true);
        Windows.Register(Enum.GetValues<UIWindowManager.WINDOW_HANDLE>().First(handle => !Windows.TryGetWindow(handle, out _)), window);
        return window;
    }
}

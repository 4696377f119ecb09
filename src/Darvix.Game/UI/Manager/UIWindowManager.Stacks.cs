using Darvix.Engine.Objects;
using Darvix.Foundation;
using static Darvix.UI.UIWindow;

namespace Darvix.UI;

public sealed partial class UIWindowManager
{
    public const int WINDOW_PANEL_DEPTH_STEP = 3;
    public const int WINDOW_PANEL_DEPTH_FORCE_IN_INDEX = 1;
    public const int WINDOW_PANEL_DEPTH_WINDOW_INDEX = 100;
    public const int WINDOW_PANEL_DEPTH_SYSTEM_INDEX = 120;

    private readonly WindowStack forceInShutterWindowStack = new(WINDOW_PANEL_DEPTH_FORCE_IN_INDEX);
    private readonly WindowStack windowStack = new(WINDOW_PANEL_DEPTH_WINDOW_INDEX);
    private readonly WindowStack systemWindowStack = new(WINDOW_PANEL_DEPTH_SYSTEM_INDEX);
    private readonly List<UIWindow> escapeWindowStack = [];

    /// <summary>Puts a window on top of its level. A window that is shown already keeps its place.</summary>
    public void Show(WINDOW_HANDLE hWnd)
    {
        if (!TryGetWindow(hWnd, out var window))
        {
            Debug.LogError($"not found window - {hWnd}");
            return;
        }

        window.DestroyDelayed();
        if (window.Visible)
        {
            return;
        }

        // The window takes its place before its hooks run, so that whatever they show comes above it.
        var popupIndex = StackOf(window).Push(window);
        if (window.IsEscapeWindow)
        {
            escapeWindowStack.Add(window);
        }

        window.Show(popupIndex);
        Arrange();
    }

    public void Hide(WINDOW_HANDLE hWnd)
    {
        if (TryGetWindow(hWnd, out var window))
        {
            Dismiss(window);
        }
    }

    public void HideCurrent()
    {
        if (GetLastStackWindow() is { } window)
        {
            Dismiss(window);
        }
    }

    public void HideAll()
    {
        while (GetLastStackWindow() is { } window)
        {
            Dismiss(window);
        }
    }

    /// <summary>The topmost window that is shown.</summary>
    public UIWindow? GetLastStackWindow() => systemWindowStack.Top ?? windowStack.Top ?? forceInShutterWindowStack.Top;

    /// <summary>The window that gets the back key: of the escapable ones, the last to be shown.</summary>
    public UIWindow? GetLastEscapeWindow() => escapeWindowStack.FindLast(window => window.Exists());

    public void RefreshPopupIndex()
    {
        forceInShutterWindowStack.Renumber();
        windowStack.Renumber();
        systemWindowStack.Renumber();
    }

    public void RemoveWindowStack(UIWindow window)
    {
        StackOf(window).Remove(window);
        escapeWindowStack.Remove(window);
    }

    private WindowStack StackOf(UIWindow window) => window.depthLevel switch
    {
        DEPTH_LEVEL.SYSTEM => systemWindowStack,
        DEPTH_LEVEL.WINDOW => windowStack,
        _ => forceInShutterWindowStack,
    };

    private void Dismiss(UIWindow window)
    {
        window.Hide();
        RemoveWindowStack(window);
        Arrange();
    }

    /// <summary>Numbers the windows, and leaves the top popup alone in front of the blur. Hiding windows fade where they are.</summary>
    private void Arrange()
    {
        RefreshPopupIndex();
        var top = systemWindowStack.Top ?? windowStack.Top;
        foreach (var popup in windowStack.Windows.Concat(systemWindowStack.Windows))
        {
            var camera = popup == top ? CAMERA_TYPE.CAMERA_SHUTTER_OUT : CAMERA_TYPE.CAMERA_SHUTTER_IN;
            SceneUtil.SetLayerRecursively(popup.Object, camera.ToString());
        }

        Shutter(top is not null);
    }
}

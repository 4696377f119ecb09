using Darvix.Engine.Objects;

namespace Darvix.UI;

/// <summary>The shown windows of one depth level, oldest first, and the popup indexes that follow from their order.</summary>
internal sealed class WindowStack(int baseIndex)
{
    private readonly List<UIWindow> windows = [];

    public IReadOnlyList<UIWindow> Windows => windows;

    public UIWindow? Top => windows.FindLast(window => window.Exists());

    /// <summary>Adds a window on top and answers its popup index.</summary>
    public int Push(UIWindow window)
    {
        windows.Add(window);
        return IndexAt(windows.Count - 1);
    }

    public void Remove(UIWindow window) => windows.Remove(window);

    public void Renumber()
    {
        windows.RemoveAll(window => !window.Exists());
        for (var position = 0; position < windows.Count; position++)
        {
            windows[position].ProcessingPopupIndex(IndexAt(position));
        }
    }

    private int IndexAt(int position) => baseIndex + (UIWindowManager.WINDOW_PANEL_DEPTH_STEP * (position + 1));
}

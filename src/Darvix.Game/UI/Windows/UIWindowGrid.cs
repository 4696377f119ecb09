/*
 * Wraps a single list, looked up below the window's own object, and forwards the item calls to it.
 * Create finds the list before the base creation runs OnCreate, and adds the fade afterwards.
 */
using Darvix.Engine.Objects;
using Darvix.Engine.Widgets;

namespace Darvix.UI;

/// <summary>A window with one scrolling list.</summary>
public class UIWindowGrid : ListWindow
{
    /// <summary>
    /// An empty pair until Create replaces it, so a grid or view assigned earlier is dropped with
    /// it.
    /// </summary>
    private ScrollList list = new(null, null);

    public Grid? grid { get => list.Grid; set => list.Grid = value; }

    public ScrollView? scrollView { get => list.View; set => list.View = value; }

    private protected override IEnumerable<ScrollList> ScrollLists => [list];

    public override void Create(UIWindowManager wndManager, DEPTH_LEVEL depthLevel, bool escapable)
    {
        list = ScrollList.Below(Object);
        base.Create(wndManager, depthLevel, escapable);
        if (enableTween && grid is not null)
        {
            // The fade sits on the grid's object, not on the view's.
            list.Fade = AddTweenAlpha(grid.Object);
        }
    }

    public void AddGridItem(SceneObject item) => list.Add(item);

    /// <inheritdoc cref="ScrollList.AddNew"/>
    public SceneObject AddItem(string template) => list.AddNew(template);

    /// <inheritdoc cref="ScrollList.Refresh"/>
    public void RefreshGrid() => list.Refresh();

    public void Clear() => list.Clear();

    public void SetGridItemWidth(float width) => list.SetItemWidth(width);

    public void SetGridItemHeight(float height) => list.SetItemHeight(height);
}

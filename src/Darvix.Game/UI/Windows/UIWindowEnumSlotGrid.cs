/*
 * Create builds one list per value of T, and the per-slot methods then route each call to the list
 * stored under the given value. The lists are made before the base creation, because that runs
 * OnCreate, where a subclass may already want to use them. Until Create has run the dictionary is
 * empty, so a per-slot call throws KeyNotFoundException.
 */
using Darvix.Engine.Animation;
using Darvix.Engine.Objects;
using Darvix.Engine.Widgets;

namespace Darvix.UI;

/// <summary>A window with one scrolling list for each value of an enum, found in the child named like the value.</summary>
public class UIWindowEnumSlotGrid<T> : ListWindow
    where T : struct, Enum
{
    private readonly SortedDictionary<T, ScrollList> dicSlotList = [];

    private protected override IEnumerable<ScrollList> ScrollLists => dicSlotList.Values;

    public override void Create(UIWindowManager wndManager, DEPTH_LEVEL depthLevel, bool escapable)
    {
        foreach (var slot in Enum.GetValues<T>())
        {
            // The child's name must match the enum member's name. Members that share a number are
            // one key, so a later pass replaces the entry.
            dicSlotList[slot] = ScrollList.Below(Object.Find(slot.ToString()));
        }

        base.Create(wndManager, depthLevel, escapable);
        foreach (var list in ScrollLists)
        {
            // Only a list with a view gets a fade here, placed on the view's object so that it
            // covers the whole scrolling area.
            if (enableTween && list.View is { } view)
            {
                list.Fade = AddTweenAlpha(view.Object);
            }
        }
    }

    public SceneObject? GetSlotList(T slot) => GetScrollView(slot)?.Object;

    public ScrollView? GetScrollView(T slot) => dicSlotList[slot].View;

    public Grid? GetGrid(T slot) => dicSlotList[slot].Grid;

    public TweenAlpha? GetTweenAlpha(T slot) => dicSlotList[slot].Fade;

    public void AddGridItem(T slot, SceneObject? item) => dicSlotList[slot].Add(item);

    /// <inheritdoc cref="ScrollList.AddNew"/>
    public SceneObject AddItem(T slot, string template) => dicSlotList[slot].AddNew(template);

    /// <summary>Takes an item out of a list without destroying it.</summary>
    public void RemoveGridItem(T slot, SceneObject? item) => dicSlotList[slot].Remove(item);

    /// <inheritdoc cref="ScrollList.Refresh"/>
    public void RefreshGrid(T slot) => dicSlotList[slot].Refresh();

    public void RefreshGridAll() => ForEachList(list => list.Refresh());

    public void Clear(T slot) => dicSlotList[slot].Clear();

    public void ClearAll() => ForEachList(list => list.Clear());

    public void SetGridItemWidth(T slot, float width) => dicSlotList[slot].SetItemWidth(width);

    public void SetGridItemHeight(T slot, float height) => dicSlotList[slot].SetItemHeight(height);

    /// <summary>
    /// Without a grid the assignment is skipped silently, and no refresh is requested here.
    /// </summary>
    public void SetGridCustomSortDelegate(T slot, Comparison<Transform> comparison) => GetGrid(slot)?.Sort = comparison;
}

namespace Darvix;

/// <summary>
/// A window with one scrolling list for each value of an enum, found in the child named like the value.
/// The items are destroyed when it has hidden, so each show builds them anew.
/// </summary>
public class UIWindowEnumSlotGrid<T> : UIWindow
    where T : struct, Enum
{
    private readonly SortedDictionary<T, ScrollList> dicSlotList = [];

    public override void Create(UIWindowManager wndManager, DEPTH_LEVEL depthLevel, bool escapable)
    {
        foreach (var slot in Enum.GetValues<T>())
        {
            dicSlotList[slot] = ScrollList.Below(Object.Find(slot.ToString()));
        }

        base.Create(wndManager, depthLevel, escapable);
        foreach (var slot in dicSlotList.Keys)
        {
            if (enableTween && GetSlotList(slot) is { } list)
            {
                AddTweenAlpha(list);
            }
        }
    }

    public override bool Show(int popupIndex)
    {
        if (!base.Show(popupIndex))
        {
            return false;
        }

        SetGridPopupIndex(popupIndex);
        RefreshGridAll();
        return true;
    }

    public override void ProcessingPopupIndex(int popupIndex)
    {
        base.ProcessingPopupIndex(popupIndex);
        SetGridPopupIndex(popupIndex);
    }

    public override void PlayTween(bool forward)
    {
        base.PlayTween(forward);
        foreach (var slot in dicSlotList.Keys)
        {
            PlayTween(GetTweenAlpha(slot), forward);
        }
    }

    public SceneObject? GetSlotList(T slot) => GetScrollView(slot)?.Object;

    public ScrollView? GetScrollView(T slot) => dicSlotList[slot].View;

    public Grid? GetGrid(T slot) => dicSlotList[slot].Grid;

    public TweenAlpha? GetTweenAlpha(T slot) => GetSlotList(slot)?.Get<TweenAlpha>();

    public void SetGridPopupIndex(int popupIndex) => ForEachList(list => list.SetPopupIndex(popupIndex));

    public void AddGridItem(T slot, SceneObject? item) => dicSlotList[slot].Add(item);

    /// <summary>Adds an instance of a template below "UI/UIWindow/" to a list, for the caller to fill in.</summary>
    public SceneObject AddItem(T slot, string template)
    {
        var item = UIHelper.InstantiateItem(template);
        AddGridItem(slot, item);
        return item;
    }

    /// <summary>Takes an item out of a list without destroying it.</summary>
    public void RemoveGridItem(T slot, SceneObject? item) => dicSlotList[slot].Remove(item);

    /// <inheritdoc cref="ScrollList.Refresh"/>
    public void RefreshGrid(T slot) => dicSlotList[slot].Refresh();

    public void RefreshGridAll() => ForEachList(list => list.Refresh());

    public void Clear(T slot) => dicSlotList[slot].Clear();

    public void ClearAll() => ForEachList(list => list.Clear());

    public void SetGridItemWidth(T slot, float width) => dicSlotList[slot].SetItemWidth(width);

    public void SetGridItemHeight(T slot, float height) => dicSlotList[slot].SetItemHeight(height);

    public void SetGridCustomSortDelegate(T slot, Comparison<Transform> comparison) => GetGrid(slot)?.Sort = comparison;

    protected override void OnHide() => ClearAll();

    private void ForEachList(Action<ScrollList> act)
    {
        foreach (var list in dicSlotList.Values)
        {
            act(list);
        }
    }
}

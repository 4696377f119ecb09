namespace Darvix;

/// <summary>A window with one scrolling list. Its items are destroyed when it has hidden, so each show builds them anew.</summary>
public class UIWindowGrid : UIWindow
{
    private ScrollList list = new(null, null);
    private TweenAlpha? gridTween;

    public Grid? grid { get => list.Grid; set => list.Grid = value; }

    public ScrollView? scrollView { get => list.View; set => list.View = value; }

    public override void Create(UIWindowManager wndManager, DEPTH_LEVEL depthLevel, bool escapable)
    {
        list = ScrollList.Below(Object);
        base.Create(wndManager, depthLevel, escapable);
        if (enableTween && grid is not null)
        {
            gridTween = AddTweenAlpha(grid.Object);
        }
    }

    public override bool Show(int popupIndex)
    {
        if (!base.Show(popupIndex))
        {
            return false;
        }

        SetGridPopupIndex(popupIndex);
        RefreshGrid();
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
        PlayTween(gridTween, forward);
    }

    public void SetGridPopupIndex(int popupIndex) => list.SetPopupIndex(popupIndex);

    public void AddGridItem(SceneObject item) => list.Add(item);

    /// <summary>Adds an instance of a template below "UI/UIWindow/" to the list, for the caller to fill in.</summary>
    public SceneObject AddItem(string template)
    {
        var item = UIHelper.InstantiateItem(template);
        AddGridItem(item);
        return item;
    }

    /// <inheritdoc cref="ScrollList.Refresh"/>
    public void RefreshGrid() => list.Refresh();

    public void Clear() => list.Clear();

    public void SetGridItemWidth(float width) => list.SetItemWidth(width);

    public void SetGridItemHeight(float height) => list.SetItemHeight(height);

    protected override void OnHide() => Clear();
}

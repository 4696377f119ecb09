using Darvix.Engine.Animation;
using Darvix.Engine.Objects;
using Darvix.Engine.Widgets;
using Darvix.Foundation;

namespace Darvix.UI;

/// <summary>A scroll view and the grid of items in it: the body of both kinds of list window. Either may be missing.</summary>
internal sealed class ScrollList(ScrollView? view, Grid? grid)
{
    private static readonly Vector3 ItemPlace = new(0, 0, -10);

    public ScrollView? View { get; set; } = view;

    public Grid? Grid { get; set; } = grid;

    /// <summary>Fades the items in and out with their window.</summary>
    public TweenAlpha? Fade { get; set; }

    public static ScrollList Below(SceneObject? parent) =>
        new(parent?.Find("UIScrollView")?.Get<ScrollView>(), parent?.Find("UIGrid")?.Get<Grid>());

    /// <summary>Draws the list just above its window.</summary>
    public void SetPopupIndex(int popupIndex) => View?.Depth = popupIndex + 1;

    public void Add(SceneObject? item)
    {
        if (Grid is not null && item.Exists())
        {
            item.SetParent(Grid.Object);
            item.Transform.LocalPosition = ItemPlace;
            item.Transform.LocalScale = Vector3.One;
            SceneUtil.SetLayerRecursively(item, Grid.Object.Layer);
        }
    }

    /// <summary>Adds an instance of a template below "UI/UIWindow/", for the caller to fill in.</summary>
    public SceneObject AddNew(string template)
    {
        var item = UIHelper.InstantiateItem(template);
        Add(item);
        return item;
    }

    public void Remove(SceneObject? item)
    {
        if (item is not null)
        {
            Grid?.Remove(item);
        }
    }

    /// <summary>Lays the items out and scrolls to the start.</summary>
    public void Refresh()
    {
        if (Grid is not null && View is not null)
        {
            Grid.Arrange();
            View.ResetPosition();
        }
    }

    public void Clear() => Grid?.Object.DestroyChildren();

    public void SetItemWidth(float width) => Grid?.CellWidth = width;

    public void SetItemHeight(float height) => Grid?.CellHeight = height;
}

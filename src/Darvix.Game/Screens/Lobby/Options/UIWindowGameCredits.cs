/*
 * Rolls one tall item through the scroll view in 55 seconds. OnShow creates the item, and OnShowed
 * lays out the grid before it starts the coroutine that moves the view.
 */
using Darvix.Engine.Core;
using Darvix.Engine.Objects;
using Darvix.Engine.Routines;
using Darvix.Engine.Widgets;
using Darvix.UI;

namespace Darvix.Screens.Lobby;

/// <summary>The credits: one tall item that rolls upward by itself.</summary>
public sealed class UIWindowGameCredits : UIWindowEnumSlotGrid<UIWindowGameCredits.GRID_LIST_TYPE>
{
    private const float StartScroll = 50.6f;
    private const float EndScroll = 1725;
    private const float RollSeconds = 55;

    /// <summary>
    /// Remembers the items added, so that Refresh can destroy the old one first; without that, each
    /// show would add another copy of the credits.
    /// </summary>
    private readonly List<SceneObject> listGoItem = [];

    /// <summary>The window's one list.</summary>
    public enum GRID_LIST_TYPE
    {
        LIST_ITEM,
    }

    public void Refresh()
    {
        ClearListItem();
        listGoItem.Add(AddItem(GRID_LIST_TYPE.LIST_ITEM, "UIWindowGameCreditsItem"));
    }

    public void ClearListItem()
    {
        listGoItem.ForEach(item => item.Destroy());
        listGoItem.Clear();
    }

    public IEnumerator<Wait> co_JumpToPosition()
    {
        var view = GetScrollView(GRID_LIST_TYPE.LIST_ITEM);
        var start = Clock.Now;
        var share = 0f;
        while (share < 1)
        {
            // Taken from the time passed and not from a count of steps, so the speed does not
            // depend on the frame rate. After 27.5 seconds the share is 0.5 and the scroll 887.8.
            // The cap at 1 makes the last step land on EndScroll and ends the loop.
            share = Math.Min(1, (float)(Clock.Now - start) / RollSeconds);
            view?.Scroll = float.Lerp(StartScroll, EndScroll, share);
            yield return Wait.NextStep;
        }
    }

    protected override void OnCreate()
    {
        Object.OnClick("menuSystem/back", SelfHide);

        // A drag or the wheel would only fight the roll.
        GetSlotList(GRID_LIST_TYPE.LIST_ITEM)?.HitArea?.Enabled = false;
    }

    protected override void OnShow()
    {
        clipPopup.Play();
        Refresh();
    }

    protected override void OnShowed()
    {
        RefreshGrid(GRID_LIST_TYPE.LIST_ITEM);
        Run(co_JumpToPosition());
    }
}

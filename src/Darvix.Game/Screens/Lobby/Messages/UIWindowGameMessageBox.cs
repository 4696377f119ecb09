/*
 * Lists the messages the player still holds, one row each with text, count and the icon of its
 * side. Refresh clears the grid and builds it anew from the player's message box, so it can be
 * repeated whenever the counts have changed.
 */
using Darvix.UI;

namespace Darvix.Screens.Lobby;

/// <summary>Lists the message tokens that the player holds.</summary>
public sealed class UIWindowGameMessageBox : UIWindowEnumSlotGrid<UIWindowGameMessageBox.GRID_LIST_TYPE>
{
    /// <summary>The window's one list.</summary>
    public enum GRID_LIST_TYPE
    {
        LIST_ITEM,
    }

    public void RefreshMessage() => WealthBar.RefreshMessage(Object);

    public void Refresh()
    {
        var isEmpty = true;
        Clear(GRID_LIST_TYPE.LIST_ITEM);
        foreach (var held in Instance.userManager.getMessageBox.message.Values)
        {
            // Leaves out a message whose count is down to zero and an id without a description.
            // Counts of 2, 0 and 1 for known ids give two rows.
            if (held.value > 0 && Instance.descriptionManager.TryGetValue(out var message, held.id))
            {
                var entry = AddItem(GRID_LIST_TYPE.LIST_ITEM, "UIWindowGameMessageBoxItem");
                entry.Name = $"m_{message.id}";
                entry.Localize("message", message.messageKey);
                entry.SetText("value/label", held.value);
                entry.SetImage("monster", MessagePopup.IconOf(MessagePopup.SideOf(message)));
                isEmpty = false;
            }
        }

        // Depends on the rows added and not on the size of the box, so the notice also appears
        // when every entry was left out.
        Object.SetActive("empty", isEmpty);
        RefreshGrid(GRID_LIST_TYPE.LIST_ITEM);
    }

    protected override void OnCreate() => Object.OnClick("menuSystem/back", SelfHide);

    protected override void OnShow()
    {
        RefreshMessage();
        Refresh();
    }
}

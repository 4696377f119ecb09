using Darvix.Engine.Core;
using Darvix.Engine.Routines;
using Darvix.Engine.Templates;
using Darvix.UI;
using Vantrel.Costume;

namespace Darvix.Screens.Lobby;

// The row of the chosen slot's accessories.
public sealed partial class UIWindowGameCostume
{
    private const float JumpsPerSecond = 10;

    private readonly List<CostumeItem> listCostumeItem = [];
    private Template templateUIWindowGameCostumeListItem = null!;

    /// <summary>The entry of the worn accessory.</summary>
    private CostumeItem? CURRENT_ITEM => listCostumeItem.Find(entry => entry.State == CostumeItem.STATE.CURRENT);

    /// <summary>Lists a slot's accessories. One that the main table lacks has no slot, and so is in no list.</summary>
    public void RefreshList(Item.Slot slot)
    {
        Clear(GRID_LIST_TYPE.LIST_ITEM);
        listCostumeItem.Clear();
        var items = Costume.getInventory.Values.Where(item => item.slot == slot).ToList();
        foreach (var (index, item) in items.Index())
        {
            var entry = MakeCostumeItem(item);
            entry.State = item == WornIn(slot) ? CostumeItem.STATE.CURRENT
                : item.value > 0 ? CostumeItem.STATE.SELECTABLE
                : CostumeItem.STATE.LOCKED;
            entry.Style = index == 0 ? CostumeItem.STYLE.HEAD
                : index < items.Count - 1 ? CostumeItem.STYLE.BODY
                : CostumeItem.STYLE.TAIL;
            entry.goItem.OnClick("item", entry.State == CostumeItem.STATE.SELECTABLE ? () => RequestEquip(entry) : () => Explain(entry));
            listCostumeItem.Add(entry);
            AddGridItem(GRID_LIST_TYPE.LIST_ITEM, entry.goItem);
        }
    }

    /// <summary>Makes an entry whose object is in no list yet: the caller places or destroys it.</summary>
    public CostumeItem MakeCostumeItem(Item item)
    {
        var entry = new CostumeItem(item, templateUIWindowGameCostumeListItem.Instantiate());
        entry.goItem.Name = $"I{item.id}";
        entry.goItem.SetActive("new", item.newFlag);
        entry.goItem.OnClick("information", () => Explain(entry));
        if (item.Row is { } row)
        {
            entry.goItem.SetImage("item/Sprite", row.iconName);
            entry.goItem.Localize("item/name", row.name);
        }

        return entry;
    }

    /// <summary>Scrolls the worn accessory to the middle of the three that are in view, unless it is the first or the last.</summary>
    public void RepositionCostumeItem()
    {
        if (IsRunning)
        {
            var index = CURRENT_ITEM is { } worn ? listCostumeItem.IndexOf(worn) : 0;
            Run(co_JumpToPosition(index < 1 ? 1 : Math.Min(index, listCostumeItem.Count - 2)));
        }
    }

    private IEnumerator<Wait> co_JumpToPosition(int index)
    {
        if (GetScrollView(GRID_LIST_TYPE.LIST_ITEM) is not { } view || GetGrid(GRID_LIST_TYPE.LIST_ITEM) is not { } grid)
        {
            yield break;
        }

        var start = view.Scroll;
        for (var t = 0f; t < 1;)
        {
            t = Math.Min(1, t + (Clock.DeltaTime * JumpsPerSecond));
            view.Scroll = float.Lerp(start, grid.CellWidth * index, t);
            yield return Wait.NextStep;
        }
    }

    private void Explain(CostumeItem? entry)
    {
        if (entry is { item.value: <= 0 })
        {
            windowManager.Find<UIWindowGameItemInformationRough>()?.ShowSelf(entry.item.Row, isLock: true);
        }
        else
        {
            windowManager.Find<UIWindowGameItemInformation>()?.ShowSelf(entry, null);
        }
    }
}

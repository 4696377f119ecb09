using Darvix.Data;
using Darvix.Engine.Objects;
using Darvix.UI;

namespace Darvix.Editor;

/// <summary>A palette with a tab for each value of an enum. It opens on the tab where its selection was picked.</summary>
/// <param name="itemTemplate">The template of an entry.</param>
/// <param name="all">The tab that lists every row.</param>
/// <param name="list">The list that the tabs share.</param>
public abstract class TabbedPalette<TItem, TSlot, TList>(string itemTemplate, TSlot all, TList list)
    : UIWindowEnumSlotGrid<TList>, IPalette<TItem>
    where TItem : PaletteItem, ITabbedItem<TSlot>, new()
    where TSlot : struct, Enum
    where TList : struct, Enum
{
    private readonly Dictionary<TSlot, SceneObject> dicSlot = [];

    public TItem? selectItem => Selection.Current;

    public TSlot currentSlot { get; private set; }

    private PaletteSelection<TItem> Selection => field ??= new(Object);

    public void UpdateSelectItem(TItem? item) => Selection.Describe(item);

    public void RefreshSlot(TSlot tab)
    {
        currentSlot = tab;
        foreach (var (slot, button) in dicSlot)
        {
            button.SetActive("select", slot.Equals(tab));
        }
    }

    public void ClearListItem() => Clear(list);

    public void RefreshListItem(TSlot tab)
    {
        ClearListItem();
        Selection.List(
            row => TabOf(row) is { } home && (tab.Equals(all) || tab.Equals(home)),
            row => new() { description = row, selectItem = AddItem(list, itemTemplate), selectSlot = tab });
    }

    /// <summary>The tab that lists a row; null for a row that does not belong in this palette.</summary>
    protected abstract TSlot? TabOf(Description row);

    protected override void OnCreate()
    {
        Object.OnClick("exit", SelfHide);
        Object.OnClick("delete", Selection.ToggleDelete);
        currentSlot = all;
        foreach (var tab in Enum.GetValues<TSlot>())
        {
            dicSlot[tab] = Object.Child("slot").Child(tab.ToString());
            dicSlot[tab].OnClick("", () => Choose(tab));
        }
    }

    protected override void OnShow() => Choose(selectItem is { description: not null } ? selectItem.selectSlot : all);

    private void Choose(TSlot tab)
    {
        RefreshSlot(tab);
        RefreshListItem(tab);
        RefreshGrid(list);
    }
}

namespace Darvix;

/// <summary>A palette with a tab for each value of an enum. It opens on the tab where its selection was picked.</summary>
/// <param name="itemTemplate">The template of an entry.</param>
/// <param name="all">The tab that lists every row.</param>
public abstract class TabbedPalette<TItem, TSlot>(string itemTemplate, TSlot all) : Palette<TItem>(itemTemplate)
    where TItem : PaletteItem, ITabbedItem<TSlot>, new()
    where TSlot : struct, Enum
{
    private readonly Dictionary<TSlot, SceneObject> dicSlot = [];

    public TSlot currentSlot { get; private set; }

    public void RefreshSlot(TSlot tab)
    {
        currentSlot = tab;
        foreach (var (slot, button) in dicSlot)
        {
            button.SetActive("select", slot.Equals(tab));
        }
    }

    public void RefreshListItem(TSlot tab)
    {
        RefreshSlot(tab);
        BuildList();
        RefreshGrid();
    }

    /// <summary>The tab that lists a row; null for a row that does not belong in this palette.</summary>
    protected abstract TSlot? TabOf(Description row);

    protected sealed override bool Lists(Description row) => TabOf(row) is { } tab && (currentSlot.Equals(all) || currentSlot.Equals(tab));

    protected override TItem MakeItem(Description row)
    {
        var item = base.MakeItem(row);
        item.selectSlot = currentSlot;
        return item;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        currentSlot = all;
        foreach (var tab in Enum.GetValues<TSlot>())
        {
            dicSlot[tab] = Object.Child("slot").Child(tab.ToString());
            dicSlot[tab].OnClick("", () => RefreshListItem(tab));
        }
    }

    protected override void OnShow() => RefreshListItem(selectItem is { description: not null } ? selectItem.selectSlot : all);
}

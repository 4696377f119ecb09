namespace Darvix;

/// <summary>A list of table rows to paint with. It never touches the world: it only keeps the selected entry, also while hidden.</summary>
public abstract class Palette<TItem>(string itemTemplate) : UIWindowGrid
    where TItem : PaletteItem, new()
{
    /// <summary>The selected entry; null while a tap on a tile does nothing.</summary>
    public TItem? selectItem { get; private set; }

    /// <summary>The entry without a row, which erases. Its button stands for its list object.</summary>
    private TItem DeleteItem => field ??= new() { selectItem = Object.Child("delete") };

    /// <summary>Writes an entry, or none, into the selection panel.</summary>
    public void UpdateSelectItem(TItem? item)
    {
        var shown = item ?? new();
        shown.ShowPicture(Object.Child("select_icon"), Object.Child("select_swatch"));
        shown.Describe(Object, isDelete: item == DeleteItem);
    }

    protected abstract bool Lists(Description row);

    protected virtual TItem MakeItem(Description row) => new() { description = row, selectItem = AddItem(itemTemplate) };

    protected override void OnCreate()
    {
        Object.OnClick("exit", SelfHide);
        Object.OnClick("delete", ToggleDelete);
    }

    protected override void OnShow() => BuildList();

    /// <summary>Every entry starts afresh, and the fresh entry of the selected row takes over the selection.</summary>
    protected void BuildList()
    {
        Clear();
        foreach (var row in Instance.descriptionManager.getDicDescriptions.Values.Where(Lists))
        {
            var item = MakeItem(row);
            item.Bind(() => Select(item));
            if (ReferenceEquals(selectItem?.description, row))
            {
                Select(item);
            }
        }

        UpdateSelectItem(selectItem);
    }

    private void Select(TItem? item)
    {
        selectItem?.Highlight(false);
        selectItem = item;
        item?.Highlight(true);
        UpdateSelectItem(item);
    }

    private void ToggleDelete()
    {
        // A selection that lies on another tab is only dropped.
        var erases = selectItem is null || (selectItem != DeleteItem && selectItem.selectItem.Exists());
        Select(erases ? DeleteItem : null);
    }
}

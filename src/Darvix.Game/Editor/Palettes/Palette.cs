/*
 * Shows table rows as lines of one grid and leaves the selected entry and the delete mode to a
 * PaletteSelection.
 */
using Darvix.Data;
using Darvix.UI;

namespace Darvix.Editor;

/// <summary>A palette with one list for all its rows.</summary>
public abstract class Palette<TItem>(string itemTemplate) : UIWindowGrid, IPalette<TItem>
    where TItem : PaletteItem, new()
{
    public TItem? selectItem => Selection.Current;

    /// <summary>
    /// Made on first use and then kept, so that the list, the delete button and selectItem share
    /// one selection.
    /// </summary>
    private PaletteSelection<TItem> Selection => field ??= new(Object);

    public void UpdateSelectItem(TItem? item) => Selection.Describe(item);

    protected void AddItems(Func<Description, bool> lists) =>
        Selection.List(lists, row => new() { description = row, selectItem = AddItem(itemTemplate) });

    protected override void OnCreate()
    {
        Object.OnClick("exit", SelfHide);
        Object.OnClick("delete", Selection.ToggleDelete);
    }
}

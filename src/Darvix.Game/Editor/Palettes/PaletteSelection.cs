using Darvix.Data;
using Darvix.Engine.Objects;

namespace Darvix.Editor;

/// <summary>The rules by which the entries of a palette's window are listed, selected and shown in its selection panel.</summary>
internal sealed class PaletteSelection<TItem>(SceneObject window)
    where TItem : PaletteItem, new()
{
    /// <summary>The entry without a row, which erases. Its button stands for its list object.</summary>
    private readonly TItem deleteItem = new() { selectItem = window.Child("delete") };

    public TItem? Current { get; private set; }

    /// <summary>Every entry starts afresh, and the fresh entry of the selected row takes over the selection.</summary>
    public void List(Func<Description, bool> lists, Func<Description, TItem> addEntry)
    {
        foreach (var row in Instance.descriptionManager.getDicDescriptions.Values.Where(lists))
        {
            var item = addEntry(row);
            item.Bind(() => Select(item));
            if (ReferenceEquals(Current?.description, row))
            {
                Select(item);
            }
        }

        Describe(Current);
    }

    /// <summary>Writes an entry, or none, into the selection panel.</summary>
    public void Describe(TItem? item)
    {
        var shown = item ?? new();
        shown.ShowPicture(window.Child("select_icon"), window.Child("select_swatch"));
        shown.Describe(window, isDelete: item == deleteItem);
    }

    public void ToggleDelete()
    {
        // A selection that lies on another tab is only dropped.
        var erases = Current is null || (Current != deleteItem && Current.selectItem.Exists());
        Select(erases ? deleteItem : null);
    }

    private void Select(TItem? item)
    {
        Current?.Highlight(false);
        Current = item;
        item?.Highlight(true);
        Describe(item);
    }
}

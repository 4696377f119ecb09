namespace Darvix.Editor;

/// <summary>A list of table rows to paint with. It never touches the world: it only keeps the selected entry, also while hidden.</summary>
public interface IPalette<out TItem>
    where TItem : PaletteItem
{
    /// <summary>The selected entry; null while a tap on a tile does nothing.</summary>
    TItem? selectItem { get; }
}

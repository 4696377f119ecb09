namespace Darvix.Editor;

/// <summary>An entry of a palette with tabs.</summary>
public interface ITabbedItem<TSlot>
{
    /// <summary>The tab whose list made the entry.</summary>
    TSlot selectSlot { get; init; }
}

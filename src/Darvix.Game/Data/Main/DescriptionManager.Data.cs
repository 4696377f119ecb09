/*
 * Shapes the main table's document for parsing. DescriptionManager.Load reads it in turn: prefabs
 * become the template registry, AllRows feeds the maps by id and name, and stats_item also becomes
 * the list of accessories. A list that the document leaves out stays empty, so Load can walk it
 * without a check.
 */
namespace Darvix.Data;

public sealed partial class DescriptionManager
{
    /// <summary>The document of the main table. Its lists only group rows: a row's kind is its own type.</summary>
    public sealed class Data_Description : TableDocument
    {
        public IReadOnlyList<Description> stats_unit { get; set; } = [];
        public IReadOnlyList<Description> stats_trauma { get; set; } = [];
        public IReadOnlyList<Description> stats_supporter { get; set; } = [];
        public IReadOnlyList<Description> stats_cell { get; set; } = [];
        public IReadOnlyList<Description> stats_prop { get; set; } = [];
        public IReadOnlyList<Description> stats_actionprop { get; set; } = [];
        public IReadOnlyList<Description> stats_drama { get; set; } = [];
        public IReadOnlyList<Description> stats_shot_unit { get; set; } = [];
        public IReadOnlyList<Description> stats_shot_actionprop { get; set; } = [];
        public IReadOnlyList<Description> stats_map { get; set; } = [];
        public IReadOnlyList<Description> stats_wealth { get; set; } = [];
        /// <summary>
        /// Load builds getItemList from this list alone, so an accessory placed in another list is
        /// found by id but gets no entry in the player's inventory.
        /// </summary>
        public IReadOnlyList<Description> stats_item { get; set; } = [];
        public IReadOnlyList<Description> stats_message { get; set; } = [];

        /// <summary>Template keys and their resource paths.</summary>
        public IReadOnlyList<KeyValue> prefabs { get; set; } = [];

        public Meta meta { get; set; } = new();

        /// <summary>
        /// Load files only the rows that come through here, so a new list has to be added to this
        /// call or its rows cannot be looked up.
        /// </summary>
        public override IEnumerable<Description> AllRows() => Join(
            stats_unit, stats_trauma, stats_supporter, stats_cell, stats_prop, stats_actionprop, stats_drama,
            stats_shot_unit, stats_shot_actionprop, stats_map, stats_wealth, stats_item, stats_message);

        /// <summary>The stamp of the table's file.</summary>
        public sealed record Meta(string file = "", string date = "", string time = "");
    }
}

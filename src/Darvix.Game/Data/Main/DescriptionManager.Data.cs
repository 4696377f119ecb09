namespace Darvix.Data;

public sealed partial class DescriptionManager
{
    /// <summary>The document of the main table. Its lists only group rows: a row's kind is its own type.</summary>
    public sealed class Data_Description : TableDocument
    {
        public IReadOnlyList<Description> stats_unit { get; init; } = [];
        public IReadOnlyList<Description> stats_trauma { get; init; } = [];
        public IReadOnlyList<Description> stats_supporter { get; init; } = [];
        public IReadOnlyList<Description> stats_cell { get; init; } = [];
        public IReadOnlyList<Description> stats_prop { get; init; } = [];
        public IReadOnlyList<Description> stats_actionprop { get; init; } = [];
        public IReadOnlyList<Description> stats_drama { get; init; } = [];
        public IReadOnlyList<Description> stats_shot_unit { get; init; } = [];
        public IReadOnlyList<Description> stats_shot_actionprop { get; init; } = [];
        public IReadOnlyList<Description> stats_map { get; init; } = [];
        public IReadOnlyList<Description> stats_wealth { get; init; } = [];
        public IReadOnlyList<Description> stats_item { get; init; } = [];
        public IReadOnlyList<Description> stats_message { get; init; } = [];

        /// <summary>Template keys and their resource paths.</summary>
        public IReadOnlyList<KeyValue> prefabs { get; init; } = [];

        public Meta meta { get; init; } = new();

        public override IEnumerable<Description> AllRows() => Join(
            stats_unit, stats_trauma, stats_supporter, stats_cell, stats_prop, stats_actionprop, stats_drama,
            stats_shot_unit, stats_shot_actionprop, stats_map, stats_wealth, stats_item, stats_message);

        /// <summary>The stamp of the table's file.</summary>
        public sealed record Meta(string file = "", string date = "", string time = "");
    }
}

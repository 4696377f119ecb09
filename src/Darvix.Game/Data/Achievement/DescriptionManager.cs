/*
 * Holds the achievement rows in a map that is empty until Index receives a parsed document. Index
 * puts a new map in place of the old one, so a reference kept from before does not show the new
 * rows.
 */
using Darvix.Data;

namespace Vantrel.Achievement;

/// <summary>The achievement table.</summary>
public sealed class DescriptionManager() : TableManager<DescriptionManager.Data>("Achievement")
{
    public IReadOnlyDictionary<int, Description> Achievement { get; private set; } = RowMap.Empty<Description>();

    public string? getAchievementDescriptionBuff => ArchiveText;
    public string? getAchievementDescriptionBuffAtResourcesExtra => LocalText;

    protected override void Index(Data data) => Achievement = RowMap.OfNumbered(data.achievement);

    /// <summary>The table's document.</summary>
    public sealed class Data : TableDocument
    {
        public IReadOnlyList<Description> achievement { get; set; } = [];

        public override IEnumerable<Description> AllRows() => Join(achievement);
    }
}

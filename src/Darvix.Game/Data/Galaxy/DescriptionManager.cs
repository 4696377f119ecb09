/*
 * Keeps the galaxy table as three maps by id, one for each kind of row, and a fourth map over all
 * of them. Index fills the four from one parsed document; until it has run they are empty, so a
 * lookup finds nothing instead of failing. TryGetBy reads the joint map, so a caller can resolve
 * an id without knowing which list holds it.
 */
using System.Diagnostics.CodeAnalysis;
using Darvix.Data;

namespace Vantrel.Galaxy;

/// <summary>The galaxy table: the stars, and the stages and rewards that they stand for.</summary>
public sealed class DescriptionManager() : TableManager<DescriptionManager.Data>("Galaxy")
{
    private IReadOnlyDictionary<int, Description> dicDescriptions = RowMap.Empty<Description>();

    public IReadOnlyDictionary<int, Description> galaxy { get; private set; } = RowMap.Empty<Description>();
    public IReadOnlyDictionary<int, Description> reward { get; private set; } = RowMap.Empty<Description>();
    public IReadOnlyDictionary<int, Description> stage { get; private set; } = RowMap.Empty<Description>();

    public string? getGalaxyDescriptionBuff => ArchiveText;
    public string? getGalaxyDescriptionBuffAtResourcesExtra => LocalText;

    /// <summary>Looks in all three lists.</summary>
    public bool TryGetBy(int id, [NotNullWhen(true)] out Description? row) => dicDescriptions.TryGetValue(id, out row);

    protected override void Index(Data data)
    {
        galaxy = RowMap.Of(data.galaxy);
        reward = RowMap.Of(data.reward);
        stage = RowMap.Of(data.stage);
        // RowMap.Of keeps one row per id, so an id used in two lists stays in both of their maps
        // but finds only one row here.
        dicDescriptions = RowMap.Of(data.AllRows());
    }

    /// <summary>The table's document.</summary>
    public sealed class Data : TableDocument
    {
        public IReadOnlyList<Description> galaxy { get; set; } = [];
        public IReadOnlyList<Description> reward { get; set; } = [];
        public IReadOnlyList<Description> stage { get; set; } = [];

        public override IEnumerable<Description> AllRows() => Join(galaxy, reward, stage);
    }
}

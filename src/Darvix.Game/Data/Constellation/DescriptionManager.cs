/*
 * Splits one document into three maps, which stay empty until Index replaces them together. The
 * player's Constellation looks up its id in the first map to get its star thresholds; without a
 * row there, it is neither refreshable nor completable.
 */
using Darvix.Data;

namespace Vantrel.Constellation;

/// <summary>The constellation table: the constellations, their stages and their rewards.</summary>
public sealed class DescriptionManager() : TableManager<DescriptionManager.Data>("Constellation")
{
    public IReadOnlyDictionary<int, Description> constellation { get; private set; } = RowMap.Empty<Description>();
    public IReadOnlyDictionary<int, Description> reward { get; private set; } = RowMap.Empty<Description>();
    public IReadOnlyDictionary<int, Description> stage { get; private set; } = RowMap.Empty<Description>();

    public string? getConstellationDescriptionBuff => ArchiveText;
    public string? getRoundDescriptionBuffAtResourcesExtra => LocalText;

    protected override void Index(Data data)
    {
        // All three maps share one row type, so the map a row comes from decides how to read it:
        // intParameter0 is a star count for a constellation but a map id for a stage.
        constellation = RowMap.Of(data.constellation);
        reward = RowMap.Of(data.reward);
        stage = RowMap.Of(data.stage);
    }

    /// <summary>The table's document.</summary>
    public sealed class Data : TableDocument
    {
        public IReadOnlyList<Description> constellation { get; set; } = [];
        public IReadOnlyList<Description> reward { get; set; } = [];
        public IReadOnlyList<Description> stage { get; set; } = [];

        public override IEnumerable<Description> AllRows() => Join(constellation, reward, stage);
    }
}

/*
 * Turns the archive's "Trauma" text into a map of battles by id: the inherited Load parses
 * ArchiveText as Data and hands it to Index, which replaces the map.
 */
using Darvix.Data;

namespace Vantrel.Trauma;

/// <summary>The trauma table: the boss battles, in the order of their list.</summary>
public sealed class DescriptionManager() : TableManager<DescriptionManager.Data>("Trauma")
{
    public IReadOnlyDictionary<int, Description> Trauma { get; private set; } = RowMap.Empty<Description>();

    public string? getTraumaDescriptionBuff => ArchiveText;

    protected override string? ArchiveText
    {
        get
        {
            var text = base.ArchiveText;
            // The null is returned either way, and Load then answers false and keeps the rows it
            // had.
            if (text is null && TableArchive.HasBackend)
            {
                Debug.LogError("Not Found Trauma Buff.");
            }

            return text;
        }
    }

    protected override void Index(Data data)
    {
        // A row written without an id keeps NoId, -1. It is only reported, and the load goes on.
        if (data.AllRows().Any(row => row.id == TableRow.NoId))
        {
            Debug.LogError("Trauma Description ID is invalid(-1)");
        }

        Trauma = RowMap.OfNumbered(data.trauma);
    }

    /// <summary>The table's document.</summary>
    public sealed class Data : TableDocument
    {
        public IReadOnlyList<Description> trauma { get; set; } = [];

        public override IEnumerable<Description> AllRows() => Join(trauma);
    }
}

using System.Globalization;
using Darvix.Engine.Objects;

namespace Darvix.Data;

/// <summary>Holds one table of the archive, read once at start-up. A table that cannot be read stays empty.</summary>
/// <param name="table">The table's key in the archive.</param>
public abstract class TableManager<TData>(string table) : Component
    where TData : TableDocument
{
    public IReadOnlyDictionary<string, string> variable { get; private set; } = new Dictionary<string, string>();

    protected virtual string? ArchiveText => TableArchive.ReadEntry(table);

    protected string? LocalText => TableArchive.ReadLocalFile(table);

    public void Initialize() => Load();

    public bool Load() => Load(ArchiveText);

    /// <summary>Replaces the table; false, with nothing changed, when the text is missing or is no such table.</summary>
    public bool Load(string? json)
    {
        if (TableJson.Parse<TData>(json) is not { } data)
        {
            return false;
        }

        Index(data);
        variable = TableDocument.KeyValue.Index(data.variable);
        return true;
    }

    /// <summary>A variable as a whole number; null when it is missing or is none.</summary>
    public int? Number(string key) =>
        int.TryParse(variable.GetValueOrDefault(key), CultureInfo.InvariantCulture, out var number) ? number : null;

    protected abstract void Index(TData data);
}

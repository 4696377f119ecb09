using System.Diagnostics.CodeAnalysis;
using Darvix.Engine.Core;
using Darvix.Engine.Objects;

namespace Darvix.Data;

/// <summary>The main table: every <see cref="Description"/> by id and by name, the variables, and the templates by key.</summary>
public sealed partial class DescriptionManager : Component
{
    public const int FirstRetryMessage = 903001;
    public const int RetryMessageCount = 25;

    private const string Table = "Description";

    private readonly OrderedDictionary<int, Description> dicDescription = [];
    private readonly Dictionary<string, Description> dicNameDescription = [];
    private bool bInitDescription;

    /// <summary>All rows by id, in the table's order.</summary>
    public IReadOnlyDictionary<int, Description> getDicDescriptions => dicDescription;

    public IReadOnlyDictionary<string, string> getVariable { get; private set; } = new Dictionary<string, string>();

    /// <summary>The accessories, in the table's order.</summary>
    public IReadOnlyList<Description> getItemList { get; private set; } = [];

    /// <summary>The table's text: from the backend when there is one, else from its file.</summary>
    public string? getDescriptionBuff
    {
        get
        {
            if (!TableArchive.HasBackend)
            {
                return getDescriptionBuffAtResourcesExtra;
            }

            var text = TableArchive.ReadEntry(Table);
            if (text is null)
            {
                Debug.LogError("Not Found Descripin Buff.");
            }

            return text;
        }
    }

    public string? getDescriptionBuffAtResourcesExtra => TableArchive.ReadLocalFile(Table);

    public void Initialize() => LoadDescriptions();

    /// <summary>Loads the table unless that has been done; false when it cannot be read, and a later call then tries again.</summary>
    public bool LoadDescriptions() => bInitDescription = bInitDescription || Load(getDescriptionBuff);

    /// <summary>Indexes a document; false, with nothing changed, when the text is missing or is no such table.</summary>
    public bool Load(string? json)
    {
        if (TableJson.Parse<Data_Description>(json) is not { } data)
        {
            return false;
        }

        Debug.Log($"Description Meta: {data.meta.file} {data.meta.date} {data.meta.time}");
        foreach (var (key, path) in TableDocument.KeyValue.Index(data.prefabs))
        {
            dicTemplate.TryAdd(key, new TemplateInfo(key, path));
        }

        getVariable = TableDocument.KeyValue.Index(data.variable);
        Debug.Log($"Prefabs loading completed : {data.prefabs.Count}");

        foreach (var row in data.AllRows())
        {
            Add(row);
        }

        getItemList = [.. data.stats_item.Where(row => row is { id: not TableRow.NoId })];
        Debug.Log("stats loading completed");
        return true;
    }

    /// <summary>Files a row under its id and its name, unless an earlier row holds them.</summary>
    public void Add(Description desc)
    {
        if (desc.id == TableRow.NoId)
        {
            return;
        }

        if (!dicDescription.TryAdd(desc.id, desc))
        {
            Debug.LogError($"Same id assigned. {desc.id}:{desc.name}");
        }
        else if (!dicNameDescription.TryAdd(desc.name, desc))
        {
            Debug.LogError($"Same name assigned. {desc.name}");
        }
    }

    public bool TryGetValue([NotNullWhen(true)] out Description? value, int key) => dicDescription.TryGetValue(key, out value);

    public bool TryGetValue([NotNullWhen(true)] out Description? value, string key) => dicNameDescription.TryGetValue(key, out value);

    public Description? GetByID(int id)
    {
        if (!TryGetValue(out var row, id) && id != TableRow.NoId)
        {
            Debug.LogError($"Unknown description id {id}");
        }

        return row;
    }

    public Description? GetByName(string name)
    {
        if (!TryGetValue(out var row, name))
        {
            Debug.LogError($"Unknown description name {name}");
        }

        return row;
    }

    public int FindID(string name) => GetByName(name)?.id ?? TableRow.NoId;

    /// <summary>The text key of a line to show after a lost battle.</summary>
    public string GetRetryMessageByRandom() =>
        TryGetValue(out var row, FirstRetryMessage + Dice.Range(0, RetryMessageCount)) ? row.messageKey : "game_retry";
}

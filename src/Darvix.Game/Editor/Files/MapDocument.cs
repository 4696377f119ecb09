using System.Globalization;
using Darvix.Data;
using Darvix.Pieces;
using Darvix.World;

namespace Darvix.Editor;

/// <summary>A map file that is listed by its name, and read only when it is to be loaded, so that it loads as it is then.</summary>
internal sealed record MapDocument(string Label, bool IsBuiltIn, Func<string?> Read)
{
    /// <summary>The most characters of a label that a message quotes: a name may have 200, more than a dialog holds.</summary>
    private const int QuotedLength = 48;

    /// <summary>The label as a message quotes it, cut in its middle when long.</summary>
    public string Quoted
    {
        get
        {
            var starts = StringInfo.ParseCombiningCharacters(Label);
            var half = QuotedLength / 2;
            return starts.Length <= QuotedLength ? Label : $"{Label[..starts[half]]}…{Label[starts[^(half - 1)]..]}";
        }
    }

    /// <summary>Holds a map up to the field into which it is to be loaded.</summary>
    /// <exception cref="InvalidDataException">It holds no map; the message says why.</exception>
    public WorldManager.WorldSerializeInfo Parse(Field field)
    {
        var map = WorldManager.WorldSerializeInfo.Parse(Text() ?? throw new InvalidDataException("The file cannot be read."));

        // Any JSON object passes for a world file, and loading one would only wipe the open map.
        if (map is { field: null, entities: null, director: null, sky: null })
        {
            throw new InvalidDataException("Not a world file: it has no field, spawners, waves or sky.");
        }

        // A tile holds one ground, so a longer list is no map that the editor wrote; placing it all would take minutes.
        List<EntityPersist.SerializeInfo?> tiles = map.field?.entitySerializeInfos ?? [];
        if (tiles.Count > field.Tiles.Count)
        {
            throw new InvalidDataException($"It has {tiles.Count} tiles, and the field holds only {field.Tiles.Count}.");
        }

        // Several spawners may share a tile, yet no map needs more of them than the field has tiles.
        EntityPersist.SerializeInfo?[] spawners = map.entities?.entitySerializeInfos ?? [];
        if (spawners.Length > field.Tiles.Count)
        {
            throw new InvalidDataException($"It has {spawners.Length} spawners, and the field holds only {field.Tiles.Count} tiles.");
        }

        // The waves window makes a row of each, and its banner field holds what can be typed; more would be lost or take minutes.
        var waves = map.director?.squence ?? [];
        if (waves.Length > field.Tiles.Count)
        {
            throw new InvalidDataException($"It has {waves.Length} waves, and a map holds only as many as the field's {field.Tiles.Count} tiles.");
        }

        if (waves.FirstOrDefault(wave => wave?.message?.Length > UIWindowEditorDirector.BannerLength) is { } wordy)
        {
            throw new InvalidDataException(
                $"The banner of wave {wordy.index} has {wordy.message!.Length} characters, and the field holds {UIWindowEditorDirector.BannerLength}.");
        }

        var records = tiles.Count + spawners.Length;
        return records > 0 && !tiles.Any(tile => Fits(tile, Description.Type.Cell, field))
            && !spawners.Any(spawner => spawner?.shot is not null && Fits(spawner, Description.Type.Shot, field))
            ? throw new InvalidDataException($"None of its {records} tiles and spawners has a known id and a place on the field.")
            : map;
    }

    private string? Text()
    {
        try
        {
            return Read();
        }
        catch (Exception error) when (MapDocuments.IsFileError(error))
        {
            return null;
        }
    }

    private static bool Fits(EntityPersist.SerializeInfo? record, Description.Type kind, Field field) =>
        record is not null && Instance.descriptionManager.TryGetValue(out var row, record.id) && row.type == kind
        && field.GetCell(out _, record.pos_x, record.pos_y, record.pos_z);
}

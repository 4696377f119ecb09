namespace Darvix;

/// <summary>A map file as it was when it was listed. It has no text if it could not be read.</summary>
internal sealed record MapDocument(string Label, bool IsBuiltIn, string? Text)
{
    /// <exception cref="InvalidDataException">It holds no map; the message says why.</exception>
    public WorldManager.WorldSerializeInfo Parse()
    {
        var map = WorldManager.WorldSerializeInfo.Parse(Text ?? throw new InvalidDataException("The file cannot be read."));

        // Any JSON object passes for a world file, and loading one would only wipe the open map.
        return map is { field: null, entities: null, director: null, sky: null }
            ? throw new InvalidDataException("Not a world file: it has no field, spawners, waves or sky.")
            : map;
    }
}

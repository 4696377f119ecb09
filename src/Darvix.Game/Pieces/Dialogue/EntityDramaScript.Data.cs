using System.Text.Json;
using Darvix.Engine.Core;

namespace Darvix.Pieces;

public sealed partial class EntityDramaScript
{
    /// <summary>A dialogue's file.</summary>
    public sealed class Data
    {
        public List<DramaScript?>? script { get; set; }

        /// <summary>The sound lines of a file, each with its text for that language in <see cref="DramaScript.script"/>.</summary>
        public static List<DramaScript> ReadLines(string? json, string language)
        {
            if (json is null)
            {
                return [];
            }

            try
            {
                var lines = JsonSerializer.Deserialize(json, DramaJson.Default.Data)?.script ?? [];
                return [.. lines.Select(line => line?.Prepare(language)).OfType<DramaScript>()];
            }
            catch (JsonException exception)
            {
                // The battle goes on without its dialogue, which the log alone can tell of.
                Log.Warning($"A dialogue cannot be read and is passed over: {exception.Message}");
                return [];
            }
        }
    }
}

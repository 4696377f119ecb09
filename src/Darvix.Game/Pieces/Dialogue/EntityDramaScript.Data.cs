using System.Text.Json;

namespace Darvix.Pieces;

public sealed partial class EntityDramaScript
{
    /// <summary>A dialogue's file.</summary>
    public sealed class Data
    {
        // Fields are included for the X, Y and Z of a line's position.
        private static readonly JsonSerializerOptions Format = new() { IncludeFields = true, PropertyNameCaseInsensitive = true };

        public List<DramaScript?>? script { get; set; }

        /// <summary>The sound lines of a file, each with its text for that language in <see cref="DramaScript.script"/>.</summary>
        public static List<DramaScript> ReadLines(string? json, string language)
        {
            try
            {
                var lines = JsonSerializer.Deserialize<Data>(json ?? "", Format)?.script ?? [];
                return [.. lines.Select(line => line?.Prepare(language)).OfType<DramaScript>()];
            }
            catch (JsonException)
            {
                return [];
            }
        }
    }
}

using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Darvix.Data;
using Darvix.Platform;

namespace Darvix.Dev.Checks;

/// <summary>Reads a table more strictly than the game, which would skip a misspelt column and silently keep its default.</summary>
public static class JsonFile
{
    private static readonly JsonSerializerOptions Strict = new(TableJson.Options)
    {
        AllowTrailingCommas = false,
        AllowDuplicateProperties = false,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        TypeInfoResolver = JsonTypeInfoResolver.Combine(TableJson.Options.TypeInfoResolver, DevJson.Default),
    };

    /// <summary>The document; null, and a mistake in the report, when it cannot be read.</summary>
    public static T? Read<T>(string file, CheckReport report)
        where T : class
    {
        T? document = null;
        report.Examine(file, () =>
        {
            try
            {
                document = JsonSerializer.Deserialize(File.ReadAllText(file), Strict.Contract<T>()) ?? throw new JsonException("The table is null.");
            }
            catch (Exception error) when (error is JsonException or IOException)
            {
                report.Add(file, (int)((error as JsonException)?.LineNumber ?? 0) + 1, error.Message);
            }
        });
        return document;
    }
}

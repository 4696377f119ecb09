using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Darvix.Engine.Core;
using Darvix.Platform;

namespace Darvix.Data;

/// <summary>Reads the JSON document of a table.</summary>
public static class TableJson
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        AllowTrailingCommas = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        RespectNullableAnnotations = true,
        Converters = { new NullAsEmpty() },
        TypeInfoResolver = TableContracts.Default.WithAddedModifier(KeepColumnsOnly),
    };

    /// <summary>The document; null when there is no text, or when the text is no such table.</summary>
    public static T? Parse<T>(string? json)
        where T : TableDocument
    {
        try
        {
            return string.IsNullOrEmpty(json) ? null : JsonSerializer.Deserialize(json, Options.Contract<T>());
        }
        catch (JsonException error)
        {
            Log.Error($"A table cannot be read: {error.Message}");
            return null;
        }
    }

    // A row's computed members lead to the whole scene, every class of which the reader would otherwise study.
    private static void KeepColumnsOnly(JsonTypeInfo type)
    {
        foreach (var computed in type.Properties.Where(property => property.Set is null && property.AssociatedParameter is null).ToArray())
        {
            type.Properties.Remove(computed);
        }
    }

    private sealed class NullAsEmpty : JsonConverter<string>
    {
        public override bool HandleNull => true;

        public override string Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.GetString() ?? "";

        public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) => writer.WriteStringValue(value);
    }
}

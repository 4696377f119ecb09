using System.Text.Json.Serialization;

namespace Darvix.Platform.Storage;

/// <summary>The file of preferences: its values are whole numbers and texts.</summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(SortedDictionary<string, object>))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(string))]
internal sealed partial class PreferencesJson : JsonSerializerContext;

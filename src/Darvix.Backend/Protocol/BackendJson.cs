using System.Text.Json.Serialization;

namespace Darvix.Backend.Protocol;

/// <summary>The JSON of replies and of stored players, which share their records. All that it writes is ASCII.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(Player))]
[JsonSerializable(typeof(Reply))]
internal sealed partial class BackendJson : JsonSerializerContext;

using System.Text.Json.Serialization;

namespace Darvix.Pieces;

/// <summary>The contract of a dialogue's file. Fields are included for the X, Y and Z of a line's position.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, PropertyNameCaseInsensitive = true)]
[JsonSerializable(typeof(EntityDramaScript.Data))]
internal sealed partial class DramaJson : JsonSerializerContext;

using System.Text.Json;
using System.Text.Json.Serialization;

namespace Darvix.Platform;

/// <summary>The resource "links", read with the web's defaults.</summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web)]
[JsonSerializable(typeof(Links))]
internal sealed partial class LinksJson : JsonSerializerContext;

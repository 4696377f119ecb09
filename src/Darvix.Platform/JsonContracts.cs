using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Darvix.Platform;

/// <summary>JSON through the contracts compiled with the game, the only ones that its native program has.</summary>
public static class JsonContracts
{
    /// <summary>The compiled contract of a type under these options; throws when their contracts lack it, as no reflection stands in.</summary>
    public static JsonTypeInfo<T> Contract<T>(this JsonSerializerOptions options) => (JsonTypeInfo<T>)options.GetTypeInfo(typeof(T));
}

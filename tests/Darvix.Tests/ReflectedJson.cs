using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Darvix.Tests;

/// <summary>JSON of any type, for what a test writes itself: the game's own readers take no reflection.</summary>
internal static class ReflectedJson
{
    public static JsonSerializerOptions Options { get; } = new() { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };
}

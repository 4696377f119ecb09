using System.Text.Json.Serialization;
using Darvix.Foundation;
using Darvix.Pieces;

namespace Darvix.Dev.Checks;

/// <summary>The files that only the checks read whole, and the lists of ids in a table's cells.</summary>
[JsonSerializable(typeof(LanguageTable))]
[JsonSerializable(typeof(EntityDramaScript.Data))]
[JsonSerializable(typeof(int[]))]
[JsonSerializable(typeof(int[][]))]
internal sealed partial class DevJson : JsonSerializerContext;

using System.Text.Json;

namespace Darvix.Backend.Tables;

/// <summary>A row of any table, read by its numbered columns. A column that is left out is 0 or empty.</summary>
internal sealed class Row(JsonElement json)
{
    public const int NoId = -1;

    public int Id { get; } = json.TryGetProperty("id", out var id) ? id.GetInt32() : NoId;

    public int Type => Column("type")?.GetInt32() ?? 0;

    public string Name => Column("name")?.GetString() ?? "";

    public int Number(int column) => Column($"intParameter{column}")?.GetInt32() ?? 0;

    public int Amount(int column) => Number(column) is >= 0 and var amount ? amount : throw Mistake($"intParameter{column} is negative");

    public float Real(int column) => Column($"floatParameter{column}")?.GetSingle() ?? 0;

    public string Text(int column) => Column($"strParameter{column}")?.GetString() ?? "";

    /// <summary>The entries of a text column that holds a JSON array.</summary>
    public JsonElement[] List(int column) => Text(column) is { Length: > 0 } text ? [.. JsonElement.Parse(text).EnumerateArray()] : [];

    public int[] Numbers(int column) => [.. List(column).Select(entry => entry.GetInt32())];

    public InvalidDataException Mistake(string what) => new($"Row {Id}: {what}.");

    private JsonElement? Column(string name) => json.TryGetProperty(name, out var value) ? value : null;
}

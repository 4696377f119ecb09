using System.Globalization;
using System.Text.Json;

namespace Darvix.Backend.Tables;

/// <summary>One table: its text, its lists of rows and its variables.</summary>
internal sealed class TableFile(string name, string text)
{
    private readonly JsonElement root = JsonElement.Parse(text);

    public string Name { get; } = name;

    public string Text { get; } = text;

    /// <summary>Whether the error comes from a file that is missing or says something wrong.</summary>
    public static bool IsMistake(Exception error) =>
        error is IOException or UnauthorizedAccessException or InvalidDataException or JsonException
            or InvalidOperationException or FormatException or OverflowException;

    /// <summary>The rows in file order. As in the game, a row without an id is skipped and the first of two alike stays.</summary>
    public IEnumerable<Row> Rows(string list) =>
        Entries(list).Select(entry => new Row(entry)).Where(row => row.Id != Row.NoId).DistinctBy(row => row.Id);

    /// <summary>A variable that holds a price or a count.</summary>
    public int Amount(string variable)
    {
        var value = Entries("variable")
            .Where(pair => pair.TryGetProperty("id", out var id) && id.ToString() == variable)
            .Select(pair => pair.TryGetProperty("value", out var found) ? found.ToString() : null)
            .FirstOrDefault();
        return int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var amount)
            ? amount
            : throw new InvalidDataException($"The variable \"{variable}\" must be a whole number of 0 or more.");
    }

    private JsonElement[] Entries(string list) => root.TryGetProperty(list, out var entries) ? [.. entries.EnumerateArray()] : [];
}

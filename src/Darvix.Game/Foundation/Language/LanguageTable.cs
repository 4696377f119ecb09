using System.Text.Json;

namespace Darvix.Foundation;

/// <summary>The language table as its file lays it out: one row a key, with its text in each language.</summary>
public sealed class LanguageTable
{
    /// <summary>Its resource, whose file ends in ".json".</summary>
    public const string Resource = "Language/Language";

    public IReadOnlyList<Row> language { get; set; } = [];

    /// <summary>
    /// The rows of a table's text, in order, as far as they can be read: the reading stops at the first that is no object, and
    /// before any when the text is not such a table. A member that a row lacks reads as empty.
    /// </summary>
    public static IEnumerable<Row> RowsOf(string text)
    {
        using var table = JsonDocument.Parse(text);
        foreach (var row in table.RootElement.GetProperty(nameof(language)).EnumerateArray())
        {
            yield return new Row(
                Member(row, nameof(Row.key)),
                Member(row, nameof(Row.english)),
                Member(row, nameof(Row.korean)),
                Member(row, nameof(Row.japanese)));
        }
    }

    private static string Member(JsonElement row, string name) => row.TryGetProperty(name, out var member) ? member.ToString() : "";

    /// <summary>One key and its texts. Each member is named as the language whose text it holds.</summary>
    public sealed record Row(string key = "", string english = "", string korean = "", string japanese = "")
    {
        public (string Language, string Text)[] Texts() => [("English", english), ("Korean", korean), ("Japanese", japanese)];

        /// <summary>The text in a language of the game's, by its name.</summary>
        public string In(string languageName) => languageName switch
        {
            nameof(korean) => korean,
            nameof(japanese) => japanese,
            _ => english,
        };
    }
}

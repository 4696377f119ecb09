using System.Text.RegularExpressions;
using Darvix.Foundation;

namespace Darvix.Dev.Checks;

/// <summary>Every text key stands once, has all three languages, and has the same placeholders in each.</summary>
public sealed partial class LanguageRule : IContentRule
{
    /// <summary>A format item, or the bar that parts a tip's title from its text.</summary>
    [GeneratedRegex(@"\{[^{}]*\}|\|")]
    private static partial Regex Placeholder { get; }

    public void Check(CheckReport report)
    {
        foreach (var rows in LanguageFile.Read(report)?.language.GroupBy(row => row.key) ?? [])
        {
            foreach (var mistake in rows.Count() > 1 ? ["is repeated"] : MistakesOf(rows.Single()))
            {
                report.AddAt(LanguageFile.Path, $"\"key\": \"{rows.Key}\"", $"\"{rows.Key}\" {mistake}.");
            }
        }
    }

    private static IEnumerable<string> MistakesOf(LanguageTable.Row row)
    {
        foreach (var (language, text) in row.Texts())
        {
            if (string.IsNullOrWhiteSpace(text))
            {
                yield return $"has no {language} text";
            }
            else if (!PlaceholdersOf(text).SetEquals(PlaceholdersOf(row.english)))
            {
                yield return $"has other placeholders in {language} than in English";
            }
        }
    }

    private static HashSet<string> PlaceholdersOf(string text) => [.. Placeholder.Matches(text).Select(match => match.Value)];
}

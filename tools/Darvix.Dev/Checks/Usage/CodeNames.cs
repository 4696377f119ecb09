using System.Text.RegularExpressions;

namespace Darvix.Dev.Checks;

/// <summary>Reads the names of content out of a line of code.</summary>
public static partial class CodeNames
{
    /// <summary>Also finds what is quoted within the holes of an interpolated string.</summary>
    [GeneratedRegex("""(?<=")[^"]+(?=")""")]
    private static partial Regex BetweenQuotes { get; }

    [GeneratedRegex("""Numbered\(\$?"(?<prefix>[^"]+)", (?<count>\w+)\)""")]
    private static partial Regex NumberedSounds { get; }

    /// <summary>All that stands between two quotes, with a row of numbered sounds spelt out.</summary>
    public static IEnumerable<string> In(string code) =>
        BetweenQuotes.Matches(NumberedSounds.Replace(code, SpellOut)).Select(match => match.Value);

    private static string SpellOut(Match row) =>
        int.TryParse(row.Groups["count"].Value, out var count)
            ? string.Concat(Enumerable.Range(1, count).Select(number => $"\"{row.Groups["prefix"]}{number:00}\""))
            : $"\"{row.Groups["prefix"]}{{number}}\"";
}

using System.Text.RegularExpressions;
using Darvix.Engine.Content;

namespace Darvix.Dev.Checks;

/// <summary>
/// The names and ids that the code and the content mention. "Medal{type}" in code and "Button$colour" in a template mention every
/// name that results from filling the hole with a number or with another mention.
/// </summary>
public sealed partial class Mentions
{
    /// <summary>With fewer fixed letters than this, a string with holes would fit nearly any name.</summary>
    private const int FewestLetters = 4;

    private readonly Dictionary<string, int> counts;
    private readonly Regex[] composed;

    public Mentions()
    {
        var assets = Path.Join(Resources.Folder, "..");
        string[] names =
        [
            .. SourceLine.OfCode().SelectMany(line => CodeNames.In(line.Text).Concat(Captures(WindowOrId, line))),
            .. SourceLine.In(assets, ".xml", ".anim", ".styles").SelectMany(line => Captures(AttributeValue, line)),
            .. SourceLine.In(assets, ".sound").SelectMany(line => Captures(SharedSound, line)),
            .. SourceLine.In(assets, ".json", ".txt")
                .Where(line => line.File != Path.GetFullPath(LanguageFile.Path))
                .SelectMany(line => Captures(JsonValue, line)),
        ];
        counts = names.CountBy(name => name).ToDictionary();
        composed =
        [
            .. from name in counts.Keys
               let pieces = Hole.Split(name)
               where pieces.Length > 1 && string.Concat(pieces).Count(char.IsLetter) >= FewestLetters
               select new Regex($"^{string.Join("(.+)", pieces.Select(Regex.Escape))}$"),
        ];
    }

    /// <summary>A window's template is named after its class.</summary>
    [GeneratedRegex(@"\bclass (?<name>UIWindow\w+)|\b(?<name>\d{6,})\b")]
    private static partial Regex WindowOrId { get; }

    /// <summary>A style attribute lists several names. A name attribute declares one, and so mentions nothing.</summary>
    [GeneratedRegex("""\bstyle="(?:(?<name>[^" ]+) ?)+"|(?<!\bname)="(?<name>[^"]+)""")]
    private static partial Regex AttributeValue { get; }

    [GeneratedRegex(@"^use (?:\S*/)?(?<name>\w+)")]
    private static partial Regex SharedSound { get; }

    [GeneratedRegex(""": "(?<name>[^"\[]+)"|\b(?<name>\d{6,})\b""")]
    private static partial Regex JsonValue { get; }

    [GeneratedRegex(@"\{[a-zA-Z][^{}]*\}|\$\w+")]
    private static partial Regex Hole { get; }

    /// <summary>How often a name is spelt out. The row that declares it counts too.</summary>
    public int CountOf(string name) => counts.GetValueOrDefault(name);

    public bool Include(string name) => CountOf(name) > 0 || Compose(name);

    /// <summary>Whether filling the holes of some string gives the name.</summary>
    public bool Compose(string name) => composed.Select(pattern => pattern.Match(name)).Any(match =>
        match.Success && match.Groups.Values.Skip(1).All(filling => filling.Value.All(char.IsDigit) || CountOf(filling.Value) > 0));

    private static IEnumerable<string> Captures(Regex pattern, SourceLine line) =>
        pattern.Matches(line.Text).SelectMany(match => match.Groups["name"].Captures).Select(capture => capture.Value);
}

using System.Text.Json.Nodes;

namespace Darvix.Dev.Mutants;

/// <summary>What the mutation tool's report in JSON says of each mutant: where it is, what it changed, whether a test caught it.</summary>
internal sealed class MutantReport
{
    /// <summary>How many tests to name for one mutant before summing up the rest.</summary>
    private const int TestsNamed = 4;

    /// <summary>The longest original text that is shown in full.</summary>
    private const int LongestText = 70;

    private static readonly string[] Tested = ["Killed", "Survived", "NoCoverage", "Timeout", "RuntimeError"];

    private readonly List<Mutant> mutants = [];

    public MutantReport(string file, string root)
    {
        var report = JsonNode.Parse(File.ReadAllText(file)) ?? throw new InvalidDataException($"{file} is empty.");
        var projectRoot = report["projectRoot"]?.GetValue<string>() ?? root;
        var tests = (report["testFiles"]?.AsObject() ?? [])
            .SelectMany(pair => pair.Value?["tests"]?.AsArray() ?? [])
            .Where(test => test is not null)
            .ToDictionary(test => Text(test!, "id"), test => ShortName(Text(test!, "name")));
        foreach (var (path, entry) in report["files"]?.AsObject() ?? [])
        {
            var source = Text(entry!, "source").Split('\n');
            var relative = Path.GetRelativePath(root, Path.GetFullPath(path, projectRoot));
            foreach (var mutant in entry!["mutants"]?.AsArray() ?? [])
            {
                var (start, end) = (mutant!["location"]!["start"]!, mutant["location"]!["end"]!);
                var original = Span(source, Number(start, "line"), Number(start, "column"), Number(end, "line"), Number(end, "column"));
                var coveredBy = (mutant["coveredBy"]?.AsArray() ?? []).Select(id => tests.GetValueOrDefault(id!.GetValue<string>(), "?"));
                mutants.Add(new(
                    relative, Number(start, "line"), Text(mutant, "status"), Text(mutant, "mutatorName"), original,
                    OneLine(Text(mutant, "replacement")), [.. coveredBy.Distinct().Order(StringComparer.Ordinal)]));
            }
        }
    }

    /// <summary>The mutants that were put to the tests, leaving out those that did not compile or lay outside the files chosen.</summary>
    public IEnumerable<Mutant> Made => mutants.Where(mutant => Tested.Contains(mutant.Status));

    /// <summary>The mutants that no test caught: each a rule that can break unseen, or a change that nobody could notice.</summary>
    public IEnumerable<Mutant> Missed => Made.Where(mutant => mutant.Status is "Survived" or "NoCoverage")
        .OrderBy(mutant => mutant.File, StringComparer.Ordinal).ThenBy(mutant => mutant.Line);

    public string Tally
    {
        get
        {
            var counts = Made.CountBy(mutant => mutant.Status).ToDictionary();
            int Of(string status) => counts.GetValueOrDefault(status);
            return $"{Made.Count()} made, {Of("Killed") + Of("Timeout")} killed, {Of("Survived")} survived, {Of("NoCoverage")} without coverage";
        }
    }

    public static string Describe(Mutant mutant)
    {
        var change = mutant.Original == mutant.Replacement ? mutant.Mutator : $"{mutant.Original} → {mutant.Replacement}";
        var tests = mutant.CoveredBy.Length switch
        {
            0 => "no test runs it",
            > TestsNamed => $"run by {string.Join(", ", mutant.CoveredBy[..TestsNamed])} and {mutant.CoveredBy.Length - TestsNamed} more",
            _ => $"run by {string.Join(", ", mutant.CoveredBy)}",
        };
        var status = mutant.Status == "NoCoverage" ? "not covered" : "survived";
        return $"{mutant.File}:{mutant.Line}: {status}, {mutant.Mutator}: {change}\n    {tests}";
    }

    private static string Text(JsonNode node, string name) => node[name]?.GetValue<string>() ?? "";

    private static int Number(JsonNode node, string name) => node[name]?.GetValue<int>() ?? 0;

    /// <summary>The text between two places of the source; lines and columns count from 1.</summary>
    private static string Span(string[] lines, int firstLine, int firstColumn, int lastLine, int lastColumn)
    {
        if (firstLine < 1 || lastLine > lines.Length)
        {
            return "";
        }

        var text = firstLine == lastLine
            ? lines[firstLine - 1][Math.Min(firstColumn - 1, lines[firstLine - 1].Length)..Math.Min(lastColumn - 1, lines[firstLine - 1].Length)]
            : string.Join('\n', [lines[firstLine - 1][(firstColumn - 1)..], .. lines[firstLine..(lastLine - 1)], lines[lastLine - 1][..(lastColumn - 1)]]);
        return OneLine(text);
    }

    private static string OneLine(string text)
    {
        var line = string.Join(' ', text.Split((char[])[' ', '\n', '\r', '\t'], StringSplitOptions.RemoveEmptyEntries));
        return line.Length > LongestText ? line[..(LongestText - 1)] + "…" : line;
    }

    /// <summary>"Darvix.Tests.Game.World.DirectorTests.AWaveComes(map: 1)" becomes "DirectorTests.AWaveComes(map: 1)".</summary>
    private static string ShortName(string name)
    {
        var arguments = name.IndexOf('(', StringComparison.Ordinal) is >= 0 and var at ? at : name.Length;
        var parts = name[..arguments].Split('.');
        return string.Join('.', parts[^Math.Min(2, parts.Length)..]) + name[arguments..];
    }
}

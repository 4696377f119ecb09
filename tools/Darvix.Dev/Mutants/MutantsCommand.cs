using System.Diagnostics;
using System.Text.Json.Nodes;
using Darvix.Desktop;
using Darvix.Dev.Commands;

namespace Darvix.Dev.Mutants;

/// <summary>
/// Breaks the code of the files given in small ways, one at a time, and runs the quick tests on each change. A change that
/// no test notices is a rule that can break unseen. It takes minutes for a file, so it is run by hand, never by ./test.
/// </summary>
public sealed class MutantsCommand : ICommand
{
    private const int DefaultConcurrency = 4;

    public string Usage => "mutants FILE_OR_GLOB... [--concurrency N] [--tests FILTER]";

    public string Purpose =>
        "Mutates the code of the files given and runs the quick tests on each mutant. Prints where each one that survived lies, what it changed and which tests run it.";

    public Verdict Run(Arguments arguments)
    {
        var concurrency = arguments.Number("concurrency", DefaultConcurrency);
        if (arguments.Words.Count == 0 || concurrency < 1)
        {
            throw new DevException($"expected ./dev {Usage}");
        }

        var root = Installation.Root;
        var tests = arguments.Text("tests");
        Dotnet(root, ["tool", "restore"], quiet: true);
        List<string> tallies = [];
        foreach (var project in SourceFiles.ByProject(arguments.Words, root))
        {
            var report = Mutate(root, project.Key, [.. project], concurrency, tests);
            Console.WriteLine();
            foreach (var mutant in report.Missed)
            {
                Console.WriteLine(MutantReport.Describe(mutant));
            }

            tallies.Add($"{Path.GetFileNameWithoutExtension(project.Key)}: {report.Tally}");
        }

        return new(true, $"mutants: {string.Join("; ", tallies)}");
    }

    private static MutantReport Mutate(string root, string project, string[] files, int concurrency, string? tests)
    {
        var output = Path.Join(root, "artifacts", "mutants", Path.GetFileNameWithoutExtension(project));
        if (Directory.Exists(output))
        {
            Directory.Delete(output, recursive: true);
        }

        var folder = Path.GetDirectoryName(project)!;
        string[] line =
        [
            "dotnet-stryker", "--project", Path.GetFileName(project), "--output", output, "--concurrency", $"{concurrency}",
            .. files.SelectMany(file => new[] { "--mutate", $"**/{Path.GetRelativePath(folder, file)}" }),
            .. tests is null ? [] : new[] { "--config-file", NarrowedSettings(root, output, tests) },
        ];
        Dotnet(Path.Join(root, "tests", "Darvix.Tests"), line, quiet: false);

        var report = Path.Join(output, "reports", "mutation-report.json");
        return File.Exists(report) ? new MutantReport(report, root) : throw new DevException($"The mutation tool wrote no report to {report}.");
    }

    /// <summary>
    /// The tool's settings with only the quick tests that <paramref name="tests"/> picks, written beside the report, for the tool
    /// takes a filter from its settings alone.
    /// </summary>
    private static string NarrowedSettings(string root, string output, string tests)
    {
        var settings = Path.Join(root, "tests", "Darvix.Tests", "stryker-config.json");
        var narrowed = JsonNode.Parse(File.ReadAllText(settings))!;
        var tool = narrowed["stryker-config"]!;
        tool["test-case-filter"] = $"{tool["test-case-filter"]}&({tests})";
        Directory.CreateDirectory(output);
        var path = Path.Join(output, "narrowed-config.json");
        File.WriteAllText(path, narrowed.ToJsonString());
        return path;
    }

    /// <summary>
    /// Runs dotnet in a folder. Everything that it builds goes to a folder of its own, for the tool swaps the tested assembly for a
    /// mutated one, which the tests of a normal build must never run.
    /// </summary>
    private static void Dotnet(string folder, string[] line, bool quiet)
    {
        var start = new ProcessStartInfo("dotnet", line) { WorkingDirectory = folder, RedirectStandardOutput = quiet };
        start.Environment["ArtifactsPath"] = Path.Join(Installation.Root, "artifacts", "mutants", "build");
        using var process = Process.Start(start) ?? throw new DevException("dotnet did not start.");
        var said = quiet ? process.StandardOutput.ReadToEnd() : "";
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new DevException($"dotnet {string.Join(' ', line)} failed. {said}");
        }
    }
}

/*
 * Measures the balance of the maps named in the game's tables. Levels collects the names,
 * MapBalance plays and judges each map, and Run prints its row at once but holds the flaws back
 * until the table is finished. One flaw is enough for the verdict to fail.
 */
using Darvix.Dev.Checks;
using Darvix.Dev.Commands;
using Darvix.Dev.Driver;

namespace Darvix.Dev.Balance;

/// <summary>Measures the maps of the table, and prints a Markdown row for each as soon as it is known.</summary>
public sealed class BalanceCommand : ICommand
{
    private const int DefaultSeeds = 10;

    public string Usage => "balance [--map PREFIX] [--seeds N]";

    public string Purpose => "Plays every map (or those whose names begin so) without accessories, and holds it to the rules of balance.";

    public Verdict Run(Arguments arguments)
    {
        var seeds = arguments.Number("seeds", DefaultSeeds);
        var levels = Levels(arguments.Text("map") ?? "");
        // Checked before the heading, so that a wrong call prints no part of a table.
        if (seeds < 1 || levels.Count == 0)
        {
            throw new DevException(seeds < 1 ? "It takes at least one seed." : "No map has such a name.");
        }

        Console.WriteLine(MapBalance.Heading);
        List<string> flaws = [];
        foreach (var level in levels)
        {
            var balance = MapBalance.Measure(level, seeds);
            Console.WriteLine(balance.Row);
            flaws.AddRange(balance.Flaws().Select(flaw => $"{level}: {flaw}"));
        }

        Console.WriteLine();
        flaws.ForEach(Console.WriteLine);
        return new(flaws.Count == 0, $"balance: {levels.Count} maps, {seeds} seeds each, no accessories, {flaws.Count} flaws");
    }

    internal static List<string> Levels(string prefix)
    {
        using var game = GameDriver.Bare();
        var report = new CheckReport();
        var tables = new TableSet(report);
        // Rows may share a map, hence Distinct. The query is lazy and runs in the spread below,
        // while the game is still open; an empty prefix matches every name.
        var levels = tables.Main.stats_map.Select(map => map.strMapData).Distinct();
        return tables.IsComplete
            ? [.. levels.Where(level => level.StartsWith(prefix, StringComparison.Ordinal))]
            : throw new DevException(report.Mistakes.First());
    }
}

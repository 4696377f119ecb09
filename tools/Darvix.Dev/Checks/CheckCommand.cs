/*
 * Collects the mistakes of all discovered rules in one shared report, prints them, and passes only
 * if there are none.
 */
using Darvix.Dev.Commands;
using Darvix.Dev.Driver;

namespace Darvix.Dev.Checks;

/// <summary>Runs every <see cref="IContentRule"/>.</summary>
public sealed class CheckCommand : ICommand
{
    public string Usage => "check";

    public string Purpose => "Loads all content and reports each mistake with its file and line.";

    public Verdict Run(Arguments arguments)
    {
        var report = new CheckReport();
        foreach (var rule in Discover.All<IContentRule>())
        {
            // Opened and disposed once per rule, so that each starts on a fresh stage. CheckReport
            // reaches the faults through Stage.Current.
            using var game = GameDriver.Bare();
            rule.Check(report);
        }

        foreach (var mistake in report.Mistakes)
        {
            Console.WriteLine(mistake);
        }

        return new(report.Mistakes.Count == 0, $"check: {report.FileCount} files, {report.Mistakes.Count} mistakes");
    }
}

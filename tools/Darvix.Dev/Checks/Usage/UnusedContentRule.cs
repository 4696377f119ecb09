/*
 * Reports content that nothing refers to. Check gathers the Mentions once and holds files, styles,
 * texts and the main table's entries against them. Stages and rewards are judged by the references
 * of stars instead, in CheckStages. The table checks are skipped when a table cannot be read, but
 * the others still run.
 */
using System.Text.RegularExpressions;
using Darvix.Data;
using Darvix.Engine.Content;

namespace Darvix.Dev.Checks;

/// <summary>Every file, style, text and table row is among the <see cref="Mentions"/>. Deleting one may bring the next to light.</summary>
public sealed partial class UnusedContentRule : IContentRule
{
    private static readonly string[] Extensions = [".svg", ".sound", ".xml", ".anim", ".json"];

    [GeneratedRegex("""<(?<kind>value|style) name="(?<name>[^"]+)""")]
    private static partial Regex StyleEntry { get; }

    public void Check(CheckReport report)
    {
        var mentions = new Mentions();
        CheckFiles(mentions, report);
        CheckStyles(mentions, report);
        // One mention is enough, since Mentions leaves the language file out and a key's own row
        // is not counted. An unreadable file counts as having no rows.
        foreach (var row in LanguageFile.Read(report)?.language.Where(row => !mentions.Include(row.key)) ?? [])
        {
            report.AddAt(LanguageFile.Path, $"\"key\": \"{row.key}\"", $"Nothing uses the text \"{row.key}\".");
        }

        if (new TableSet(report) is { IsComplete: true } tables)
        {
            CheckMainTable(tables, mentions, report);
            CheckStages(tables, report);
        }
    }

    private static void CheckFiles(Mentions mentions, CheckReport report)
    {
        foreach (var extension in Extensions)
        {
            // Code often knows the folder, and is told only the rest of the path.
            foreach (var path in Resources.List("", extension).Where(path => !Tails(path).Any(mentions.Include)))
            {
                report.Add(Path.Join(Resources.Folder, path + extension), 1, "Nothing uses this file.");
            }
        }

        // Gives the path and each shorter ending: "a/b/c" yields "a/b/c", "b/c" and "c", and a
        // mention of any one keeps the file.
        static IEnumerable<string> Tails(string path) => path.Split('/', 2) is [_, var rest] ? [path, .. Tails(rest)] : [path];
    }

    private static void CheckStyles(Mentions mentions, CheckReport report)
    {
        foreach (var line in SourceLine.In(Resources.Folder, ".styles"))
        {
            var entry = StyleEntry.Match(line.Text);
            var (kind, name) = (entry.Groups["kind"].Value, entry.Groups["name"].Value);
            // A value is mentioned with a leading "@", a style by its bare name. Lines that
            // declare neither do not match.
            if (entry.Success && !mentions.Include(kind == "value" ? $"@{name}" : name))
            {
                report.Add(line.File, line.Number, $"Nothing uses the {kind} \"{name}\".");
            }
        }
    }

    private static void CheckMainTable(TableSet tables, Mentions mentions, CheckReport report)
    {
        foreach (var key in tables.Templates.Keys.Where(key => !IsUsed(key)))
        {
            report.AddAt(TableSet.MainFile, $"\"id\": \"{key}\"", $"Nothing uses the template key \"{key}\".");
        }

        // Retry lines are drawn from a range of ids.
        var rows = tables.Main.AllRows().Where(row => row.type != Description.Type.MessageLose);
        // A row stays if either its id or its name is used.
        foreach (var row in rows.Where(row => !IsUsed($"{row.id}") && !IsUsed(row.name)))
        {
            report.AddAt(TableSet.MainFile, $"\"id\": {row.id},", $"Nothing uses the row {row.name}.");
        }

        // Declaring a name counts as one mention, so use takes a second: an id 100200 found only
        // in its own row has a count of 1 and is unused. Names composed from holes are accepted
        // too, but not for ids of digits alone.
        bool IsUsed(string declared) => mentions.CountOf(declared) > 1 || (!declared.All(char.IsDigit) && mentions.Compose(declared));
    }

    private static void CheckStages(TableSet tables, CheckReport report)
    {
        // Grouped by file, so that a star in one table cannot vouch for a row with the same id in
        // the other.
        var stars = TableReference.AllIn(tables)
            .Where(reference => reference.Kind is TableTarget.GalaxyStageOrReward or TableTarget.ConstellationStageOrReward)
            .ToLookup(reference => reference.File, reference => reference.Name);
        // Only the stages are checked for Galaxy, but stages and rewards for Constellation.
        Check(tables.Galaxy, tables.Galaxy.stage);
        Check(tables.Constellation, [.. tables.Constellation.stage, .. tables.Constellation.reward]);

        void Check(TableDocument table, IEnumerable<TableRow> rows)
        {
            // Works because Documents holds the very instance that the table's property returns.
            var file = tables.Documents.Single(pair => pair.Value == table).Key;
            foreach (var row in rows.Where(row => !stars[file].Contains($"{row.id}")))
            {
                report.AddAt(file, $"\"id\": {row.id},", $"No star uses the row {row.id}.");
            }
        }
    }
}

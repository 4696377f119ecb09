/*
 * Checks that the content tables agree with themselves and with each other. Check loads the tables
 * and the texts first and goes on only when all could be read. It then looks in each table for
 * repeats and for rows without an id. Last, DeadEnds gathers what exists for each kind of target
 * and returns the references that match nothing, which Check reports one by one.
 */
using Darvix.Data;
using Darvix.Foundation;
using static Darvix.Dev.Checks.TableTarget;

namespace Darvix.Dev.Checks;

/// <summary>The tables can be read, repeat no id, name or key, and name only rows, template keys and texts that exist.</summary>
public sealed class TableRule : IContentRule
{
    public void Check(CheckReport report)
    {
        // Every reference into an unreadable table would be reported too, and bury the one mistake that matters.
        var tables = new TableSet(report);
        if (!tables.IsComplete || LanguageFile.Read(report) is not { } texts)
        {
            return;
        }

        foreach (var (file, table) in tables.Documents)
        {
            // Values are written as they stand in JSON, numbers bare and names quoted, because
            // ReportRepeats builds from them the text that it hands to AddAt, such as "id": 12.
            ReportRepeats(report, file, "id", table.AllRows().Select(row => $"{row.id}"));
            ReportRepeats(report, file, "name", table.AllRows().Select(row => $"\"{row.name}\""));
            ReportRepeats(report, file, "id", table.variable.Select(pair => $"\"{pair.id}\""));
            foreach (var row in table.AllRows().Where(row => row.id == TableRow.NoId))
            {
                report.AddAt(file, $"\"{row.name}\"", "The row has no id.");
            }
        }

        ReportRepeats(report, TableSet.MainFile, "id", tables.Main.prefabs.Select(pair => $"\"{pair.id}\""));
        foreach (var reference in DeadEnds(tables, texts))
        {
            reference.ReportMissing(report);
        }
    }

    private static void ReportRepeats(CheckReport report, string file, string column, IEnumerable<string> values)
    {
        // A value gives one report however often it occurs: 7, 7, 7, 9 is counted as 7 three times
        // and 9 once, so only 7 is reported, once.
        foreach (var (value, _) in values.CountBy(value => value).Where(count => count.Value > 1))
        {
            report.AddAt(file, $"\"{column}\": {value}", $"The {column} {value} is repeated.");
        }
    }

    private static IEnumerable<TableReference> DeadEnds(TableSet tables, LanguageTable texts)
    {
        // A lookup gives an empty sequence for a type without rows, so its set below is empty and
        // each reference to that kind is a dead end.
        var main = tables.Main.AllRows().ToLookup(row => row.type);
        var known = new Dictionary<TableTarget, HashSet<string>>
        {
            [Unit] = Names(tables.Main.AllRows().Where(row => row.IsDescriptionTypeUnit())),
            [Dialogue] = Names(main[Description.Type.Drama]),
            [ActionProp] = Names([.. main[Description.Type.ActionProp], .. main[Description.Type.ActionPropIgnore]]),
            [Map] = Ids(main[Description.Type.Map]),
            [Message] = Ids([.. main[Description.Type.MessageWin], .. main[Description.Type.MessageLose]]),
            [Currency] = Names(main[Description.Type.Wealth]),
            [Accessory] = Names(main[Description.Type.Item]),
            [AccessoryId] = Ids(main[Description.Type.Item]),
            [GalaxyStar] = Ids(tables.Galaxy.galaxy),
            [GalaxyStageOrReward] = Ids([.. tables.Galaxy.stage, .. tables.Galaxy.reward]),
            [ConstellationStageOrReward] = Ids([.. tables.Constellation.stage, .. tables.Constellation.reward]),
            [TemplateKey] = [.. tables.Templates.Keys],
            [Text] = [.. texts.language.Select(row => row.key)],
        };
        // A kind without a set above, such as Icon, Level or Script, is passed over here, not
        // reported.
        return TableReference.AllIn(tables)
            .Where(reference => known.TryGetValue(reference.Kind, out var names) && !names.Contains(reference.Name));

        static HashSet<string> Names(IEnumerable<TableRow> rows) => [.. rows.Select(row => row.name)];

        static HashSet<string> Ids(IEnumerable<TableRow> rows) => [.. rows.Select(row => $"{row.id}")];
    }
}

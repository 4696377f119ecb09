/*
 * Compares the files that the tables name with those that exist. Template paths are checked first
 * and reported in the main table; icons, levels and scripts come from TableReference.AllIn and are
 * reported at the row that names them.
 */
using Darvix.Data;
using Darvix.Engine.Content;
using Darvix.Engine.Drawing;
using Darvix.Engine.Templates;

namespace Darvix.Dev.Checks;

/// <summary>Every template, sprite, level and dialogue script that the tables name has its file.</summary>
public sealed class TableFileRule : IContentRule
{
    public void Check(CheckReport report)
    {
        var tables = new TableSet(report);
        var templates = Resources.List<Template>().ToHashSet();
        foreach (var path in tables.Templates.Values.Where(path => !templates.Contains(path)))
        {
            report.AddAt(TableSet.MainFile, $"\"{path}\"", $"There is no template \"{path}\".");
        }

        foreach (var reference in TableReference.AllIn(tables).Where(LacksFile))
        {
            reference.ReportMissing(report);
        }
    }

    /// <summary>
    /// Absence shows differently for each kind: a level comes back as empty text, a script as null.
    /// The remaining kinds name no file, so they pass.
    /// </summary>
    private static bool LacksFile(TableReference reference) => reference.Kind switch
    {
        TableTarget.Icon => !Picture.Index.Contains(reference.Name),
        TableTarget.Level => DescriptionManager.GetMapData(reference.Name) == "",
        TableTarget.Script => Resources.FindText($"Drama/{reference.Name}") is null,
        _ => false,
    };
}

/*
 * Checks each constellation in two steps: RowMistake judges the lists of stars and links that the
 * row holds as JSON, and CheckModel then compares the model with them. The second step runs only
 * for a row that passed the first, because ModelMistakes uses the links as positions without
 * testing them. A link is a position in the row's list of stars, not an id, and the children of
 * "starAll" must stand in that same order.
 */
using System.Text.Json;
using Darvix.Data;
using Darvix.Engine.Content;
using Darvix.Engine.Objects;
using Darvix.Engine.Templates;
using Darvix.Platform;
using Row = Vantrel.Constellation.Description;
using Table = Vantrel.Constellation.DescriptionManager.Data;

namespace Darvix.Dev.Checks;

/// <summary>Every constellation can be played to its end, and its model has the stars and the links of its row.</summary>
public sealed class ConstellationRule : IContentRule
{
    /// <summary>As many lines as a star's button has.</summary>
    private const int MaxLinks = 4;

    public void Check(CheckReport report)
    {
        var tables = new TableSet(report);
        var tableFile = tables.Documents.Single(pair => pair.Value == tables.Constellation).Key;
        foreach (var row in tables.Constellation.constellation)
        {
            if (RowMistake(row, tables.Constellation) is { } problem)
            {
                report.AddAt(tableFile, $"\"{row.name}\"", $"{row.name}: {problem}");
            }
            else if (tables.Templates.TryGetValue($"{row.name}_position", out var path) && Resources.List<Template>().Contains(path))
            {
                // A row whose template key or file is missing does not come this far;
                // TableFileRule reports a listed path without a file.
                CheckModel(row, path, report);
            }
        }
    }

    /// <summary>
    /// Gives only the first mistake, or null, since each test leans on the ones before it: the
    /// links can be followed only once their number and range are known to be right.
    /// </summary>
    public static string? RowMistake(Row row, Table table)
    {
        // The pattern needs three entries or more. In [11, 12, 501, -1], 11 and 12 must be ids of
        // stages, 501 the id of a reward, and no entry may stand twice. Unreadable JSON arrives as
        // an empty list and fails here too.
        if (Listed<int>(row.strParameter0) is not [_, .., var reward, StarRow.RefreshStar] stars
            || stars.Distinct().Count() < stars.Length
            || stars[..^2].Except(table.stage.Select(stage => stage.id)).Any()
            || table.reward.All(other => other.id != reward))
        {
            return "Its stars must be different stages, then a reward, then -1 for the refresh star.";
        }

        var links = Listed<int[]>(row.strParameter1);
        if (row.intNumberOfStar != stars.Length || links.Length != stars.Length)
        {
            return $"It has {stars.Length} stars, which its count of stars and its list of links must match.";
        }

        // A null list of targets fails the length pattern as well, so the walk below meets neither
        // null nor a position out of range.
        if (links.Any(targets => targets is not { Length: <= MaxLinks } || targets.Any(to => to < 0 || to >= stars.Length)))
        {
            return $"A star leads to at most {MaxLinks} others, given by positions from 0 to {stars.Length - 1}.";
        }

        // Found once and shared by all the stars. The first star is where play begins, so it alone
        // need not be reached.
        var fromFirst = StarLinks.Beyond(0, star => links[star]);
        return Enumerable.Range(0, stars.Length).Select(Problem).FirstOrDefault(problem => problem is not null);

        string? Problem(int star) =>
            StarLinks.Beyond(star, from => links[from]).Contains(star) ? $"Star {star} leads back to itself, and so never opens."
            : star > 0 && !fromFirst.Contains(star) ? $"Star {star} cannot be reached from the first star."
            : null;
    }

    /// <summary>Each mistake of the model of a row whose own links are right, with the name of the object at fault.</summary>
    public static IEnumerable<(string Star, string Problem)> ModelMistakes(Row row, IReadOnlyList<SceneObject> stars)
    {
        var links = Listed<int[]>(row.strParameter1);
        // Names must differ because the links below are compared by name; two stars of one name
        // could hide a wrong link.
        if (stars.Count != links.Length || stars.DistinctBy(star => star.Name).Count() < stars.Count)
        {
            yield return ("starAll", $"\"starAll\" must hold {links.Length} stars of different names.");
            yield break;
        }

        foreach (var (star, targets) in stars.Zip(links))
        {
            // Both sides are sorted, so the order of links does not matter: targets [2, 1] match
            // children named after stars 1 and 2 in either order.
            var names = targets.Select(to => stars[to].Name).Order().ToList();
            if (!star.Children.Select(link => link.Name).Order().SequenceEqual(names))
            {
                yield return (star.Name, $"By the table, {star.Name} leads to [{string.Join(", ", names)}].");
            }
        }
    }

    private static void CheckModel(Row row, string path, CheckReport report)
    {
        var file = Path.Join(Resources.Folder, path + Template.Extension);
        report.Examine(file, () =>
        {
            // A model without "starAll" gives an empty list, which ModelMistakes reports as a
            // wrong number of stars.
            var stars = Resources.Require<Template>(path).Instantiate().Find("starAll")?.Children ?? [];
            foreach (var (star, problem) in ModelMistakes(row, stars))
            {
                report.AddAt(file, $"\"{star}\"", problem);
            }
        });
    }

    /// <summary>
    /// JSON null and malformed JSON both give an empty array, so a bad cell becomes a mistake of
    /// its row and does not end the whole check.
    /// </summary>
    private static T[] Listed<T>(string json)
    {
        try
        {
            return JsonSerializer.Deserialize(json, DevJson.Default.Options.Contract<T[]>()) ?? [];
        }
        catch (JsonException)
        {
            return [];
        }
    }
}

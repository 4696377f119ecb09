/*
 * Checks the galaxy's table first and then the map template that draws it, so mistakes in the
 * table are reported even when the template cannot be read. TableMistakes looks at both ends of
 * the list of stars, at two variables and at the graph of links. MapMistakes compares the names
 * and places of the template's stars with the rows. Both follow links through Next, which turns
 * the ids of GalaxyStars.LinksOf into rows.
 */
using Darvix.Data;
using Darvix.Engine.Content;
using Darvix.Engine.Maths;
using Darvix.Engine.Objects;
using Darvix.Engine.Templates;
using Darvix.Foundation;
using Darvix.Screens.Modes;
using Row = Vantrel.Galaxy.Description;

namespace Darvix.Dev.Checks;

/// <summary>The galaxy can be played to its end, and its map shows the stars of its table.</summary>
public sealed class GalaxyRule : IContentRule
{
    private const string MapTemplate = "UI/UIWindow/UIWindowGameGalaxyItem";
    /// <summary>
    /// Both limits are in the units of the stars' local positions and are themselves allowed: a gap
    /// of exactly 140 passes, and so does an X of 280 or -280.
    /// </summary>
    private const float MinGap = 140;
    private const float MaxSideways = 280;

    public void Check(CheckReport report)
    {
        var tables = new TableSet(report);
        if (!tables.IsComplete)
        {
            return;
        }

        var tableFile = tables.Documents.Single(pair => pair.Value == tables.Galaxy).Key;
        foreach (var (needle, problem) in TableMistakes(tables.Galaxy))
        {
            report.AddAt(tableFile, needle, problem);
        }

        var mapFile = Path.Join(Resources.Folder, MapTemplate + Template.Extension);
        report.Examine(mapFile, () =>
        {
            LanguageManager.GetInstance().Load();
            var faces = Resources.Require<Template>(MapTemplate).Instantiate().Child("stars").Children;
            foreach (var (star, problem) in MapMistakes(tables.Galaxy.galaxy, faces))
            {
                report.AddAt(mapFile, $"\"{star}\"", problem);
            }
        });
    }

    /// <summary>Each mistake, with a text that marks its line.</summary>
    public static IEnumerable<(string Needle, string Problem)> TableMistakes(Vantrel.Galaxy.DescriptionManager.Data table)
    {
        var stars = table.galaxy;
        // The pattern needs at least two stars. Without a proper first and last one the walks
        // below have no ends to start from or lead to, so the check stops here.
        if (stars is not [var first, .., { starID: StarRow.RefreshStar } last] || table.stage.All(stage => stage.id != first.starID))
        {
            yield return ("\"galaxy\"", "The first star must be a stage, and the last the refresh star.");
            yield break;
        }

        var variables = TableDocument.KeyValue.Index(table.variable);
        // "firstStar" holds an id, but "refresh" a position: with 12 stars it must be 11. Values
        // are compared as text, so a missing variable is a mistake too.
        foreach (var (name, value) in new[] { ("firstStar", first.id), ("refresh", stars.Count - 1) })
        {
            if (variables.GetValueOrDefault(name) != $"{value}")
            {
                yield return ($"\"{name}\"", $"\"{name}\" must be {value}.");
            }
        }

        var fromFirst = Beyond(first, stars);
        foreach (var star in stars)
        {
            // One problem for each star, the cycle before the rest. The first star need not be
            // reached, and the last need not lead anywhere.
            var beyond = Beyond(star, stars);
            var problem = beyond.Contains(star) ? "leads back to itself, and so never opens"
                : star != first && !fromFirst.Contains(star) ? "cannot be reached from the first star"
                : star != last && !beyond.Contains(last) ? "does not lead on to the refresh star"
                : null;
            if (problem is not null)
            {
                yield return ($"\"{star.name}\"", $"{star.name} {problem}.");
            }
        }
    }

    /// <summary>Each mistake, with the name of the star at fault.</summary>
    public static IEnumerable<(string Star, string Problem)> MapMistakes(IReadOnlyList<Row> stars, IReadOnlyList<SceneObject> faces)
    {
        // Equal sequences also mean equal counts, which lets the Zip below pair each row with its
        // own face.
        if (!stars.Select(star => star.name).SequenceEqual(faces.Select(face => face.Name)))
        {
            yield return ("stars", $"The map's stars must be, in this order: {string.Join(", ", stars.Select(star => star.name))}.");
            yield break;
        }

        var places = stars.Zip(faces).ToDictionary(pair => pair.First, pair => pair.Second.Transform.LocalPosition.XY());
        foreach (var (star, place) in places)
        {
            // Y grows upwards, so a star must have a greater Y than the one that leads to it; the
            // same height is a mistake.
            foreach (var lower in Next(star, stars).Where(next => places[next].Y <= place.Y))
            {
                yield return (lower.name, $"{lower.name} must lie above {star.name}, which leads to it.");
            }

            // Stars at (0, 0) and (100, 90) are about 134.5 apart, less than 140, so both are
            // reported.
            if (Math.Abs(place.X) > MaxSideways || places.Any(other => other.Key != star && (other.Value - place).Length() < MinGap))
            {
                yield return (star.name, $"{star.name} must lie within {MaxSideways} of the middle, and {MinGap} from every other star.");
            }
        }
    }

    /// <summary>
    /// A link to an id that no row has is dropped, and two links to the same star give it once.
    /// </summary>
    private static IEnumerable<Row> Next(Row star, IReadOnlyList<Row> stars) =>
        stars.Where(next => GalaxyStars.LinksOf(star).Any(link => link.To == next.id));

    private static HashSet<Row> Beyond(Row star, IReadOnlyList<Row> stars) => StarLinks.Beyond(star, from => Next(from, stars));
}

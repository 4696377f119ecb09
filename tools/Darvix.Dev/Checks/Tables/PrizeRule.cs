/*
 * Collects what play can win and names the accessories and achievements that are left over.
 * OutOfReach takes prizes from the rewards of the galaxy and the constellations and from the
 * enabled traumas, and measures message achievements by the messages that reachable maps can give.
 * Check then looks for a table with a row of each name, to have a file to report it in.
 */
using Darvix.Data;
using Achievement = Vantrel.Achievement.Description;

namespace Darvix.Dev.Checks;

/// <summary>Every accessory can be won without paying, and every achievement can be reached.</summary>
public sealed class PrizeRule : IContentRule
{
    /// <summary>The names of the rows that are out of reach.</summary>
    public static IEnumerable<string> OutOfReach(TableSet tables, Vantrel.Constellation.DescriptionManager.Data constellations)
    {
        // A disabled trauma cannot be played, so it neither gives its reward nor makes a trauma
        // achievement reachable.
        var traumas = tables.Trauma.trauma.Where(trauma => trauma.enable).ToList();
        var prizes = tables.Galaxy.reward.Concat<StarRow>(constellations.reward).Select(reward => reward.rewardName)
            .Concat(traumas.Select(trauma => trauma.reward));

        // A trauma gives no message.
        var maps = tables.Galaxy.stage.Select(stage => stage.starMapDescription)
            .Concat(constellations.stage.Select(stage => stage.MapDescription));
        // Maps that share a message count once: three maps with messages 1, 1 and 2 give 2, so an
        // achievement that asks for 3 is out of reach.
        var messages = tables.Main.stats_map.IntersectBy(maps, map => map.id).DistinctBy(map => map.intMessage).Count();

        var accessories = tables.Main.AllRows().OfType<Description>().Where(row => row.type == Description.Type.Item);
        // Except also drops repeats, so an accessory's name is given once however many rows bear
        // it.
        return accessories.Select(row => row.name).Except(prizes)
            .Concat(tables.Achievement.achievement.Where(row => !IsReachable(row)).Select(row => row.name));

        // Constellations and traumas can be played again and again.
        bool IsReachable(Achievement achievement) => achievement.type switch
        {
            Achievement.TYPE.Galaxy => true,
            Achievement.TYPE.Constellation => constellations.constellation.Count > 0,
            Achievement.TYPE.Message => achievement.Value <= messages,
            Achievement.TYPE.Trauma => traumas.Count > 0,
            _ => false,
        };
    }

    public void Check(CheckReport report)
    {
        var tables = new TableSet(report);
        // Rewards from a missing table would make their accessories look impossible to win, so an
        // incomplete set is not judged.
        foreach (var name in tables.IsComplete ? OutOfReach(tables, tables.Constellation) : [])
        {
            var file = tables.Documents.First(table => table.Value.AllRows().Any(row => row.name == name)).Key;
            report.AddAt(file, $"\"name\": \"{name}\"", $"No amount of play wins \"{name}\".");
        }
    }
}

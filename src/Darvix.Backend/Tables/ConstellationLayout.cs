/*
 * Checks one constellation row while it is built, then answers which positions link to a given
 * one. Links are by position in the star list, not by star id.
 */
namespace Darvix.Backend.Tables;

/// <summary>One constellation: its star ids in the model's order, and its links between their positions.</summary>
internal sealed class ConstellationLayout
{
    private readonly ILookup<int, int> linksInto;

    public ConstellationLayout(Row row, ConstellationTable table)
    {
        Id = row.Id;
        Stars = row.Numbers(0);
        // The table's stages and rewards must be filled by now.
        if (Stars is not [.. var stages, var reward, _]
            || !stages.All(table.StageMessages.ContainsKey)
            || !table.Rewards.ContainsKey(reward)
            || Stars.Distinct().Count() < Stars.Length)
        {
            throw row.Mistake("its stars must be different stage rows, then a reward row, then the refresh star");
        }

        // Turns the links round: targets [[1,2],[3],[3]] make positions 1 and 2 the predecessors
        // of 3.
        linksInto = row.List(1)
            .SelectMany((targets, from) => targets.EnumerateArray().Select(to => (From: from, To: to.GetInt32())))
            .ToLookup(link => link.To, link => link.From);
        // Position 0 is the start and needs no link.
        if (Enumerable.Range(1, Stars.Length - 1).Any(position => !linksInto.Contains(position)))
        {
            throw row.Mistake("a link must lead to every star but the first");
        }
    }

    public int Id { get; }

    public int[] Stars { get; }

    public IEnumerable<int> PredecessorsOf(int position) => linksInto[position];
}

/*
 * Joins the galaxy, stage and reward rows into one star per galaxy row. A star's first column
 * names its stage or reward, and the next four name the stars it links to.
 */
namespace Darvix.Backend.Tables;

/// <summary>The galaxy's stars, rewards and prices.</summary>
internal sealed class GalaxyTable
{
    private const int LinkColumns = 4;

    public GalaxyTable(TableFile file, MainTable main)
    {
        PlayHearts = file.Amount("playHeart");
        StarsToRefresh = file.Amount("refresh");
        Rewards = [.. file.Rows("reward").Select(row => new Reward(row, main))];

        var stages = file.Rows("stage").ToDictionary(row => row.Id);
        var rows = file.Rows("galaxy").ToList();
        // Turns the links round, so a star knows what leads to it: if rows 5 and 6 both name 9,
        // star 9 gets predecessors 5 and 6.
        var linksInto = rows
            .SelectMany(row => Enumerable.Range(1, LinkColumns).Select(column => (From: row.Id, To: row.Number(column))))
            .ToLookup(link => link.To, link => link.From);
        Stars = rows.ToDictionary(row => row.Id, row =>
        {
            // An id that is neither a stage nor a reward leaves both empty, which marks the
            // refresh star.
            var stage = stages.GetValueOrDefault(row.Number(0));
            return new GalaxyStar(
                Predecessors: [.. linksInto[row.Id]],
                IsStage: stage is not null,
                Message: stage is null ? null : main.MessageOf(stage),
                Reward: Rewards.FirstOrDefault(reward => reward.Id == row.Number(0)));
        });
    }

    public int PlayHearts { get; }

    public int StarsToRefresh { get; }

    public IReadOnlyList<Reward> Rewards { get; }

    public IReadOnlyDictionary<int, GalaxyStar> Stars { get; }
}

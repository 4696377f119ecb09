/*
 * Reads the prices, stages and rewards, then builds the layouts, which are checked against those
 * stages and rewards. A layout is found by its id, or as the one that follows a given id.
 */
namespace Darvix.Backend.Tables;

/// <summary>The constellations in the order in which they are dealt, and their prices.</summary>
internal sealed class ConstellationTable
{
    /// <summary>
    /// Row order matters: of three layouts the last leads to (2 + 1) % 3 = 0, and so does an
    /// unknown id, found at -1.
    /// </summary>
    private readonly List<ConstellationLayout> layouts;

    public ConstellationTable(TableFile file, MainTable main)
    {
        PlayHearts = file.Amount("playHeart");
        RefreshGems = file.Amount("refreshGemCost");
        RewardHearts = file.Amount("rewardHeartCost");
        RewardTokens = file.Amount("rewardMessageCost");
        StageMessages = file.Rows("stage").ToDictionary(row => row.Id, main.MessageOf);
        Rewards = file.Rows("reward").ToDictionary(row => row.Id, row => new Reward(row, main));
        // Must come after the two dictionaries, which each layout reads through this table.
        layouts = [.. file.Rows("constellation").Select(row => new ConstellationLayout(row, this))];
        // After takes a remainder by this count, which must not be 0.
        if (layouts.Count == 0)
        {
            throw new InvalidDataException("It holds no constellation.");
        }
    }

    public int PlayHearts { get; }

    public int RefreshGems { get; }

    public int RewardHearts { get; }

    public int RewardTokens { get; }

    public IReadOnlyDictionary<int, int?> StageMessages { get; }

    public IReadOnlyDictionary<int, Reward> Rewards { get; }

    public ConstellationLayout? Find(int id) => layouts.Find(layout => layout.Id == id);

    /// <summary>The first constellation follows the last, and any id that the table lacks.</summary>
    public ConstellationLayout After(int id) => layouts[(layouts.FindIndex(layout => layout.Id == id) + 1) % layouts.Count];
}

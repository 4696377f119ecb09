/*
 * Runs battles that can be repeated for as long as the table enables them. Win updates the
 * player's record, which it creates on the first win, and sets a reward aside; ClaimReward pays
 * that reward and clears it.
 */
namespace Darvix.Backend.Rules;

/// <summary>The boss battles: fought again and again, for a score and a reward each time.</summary>
internal sealed class TraumaRules(Call call) : BattleRules(call, BattleMode.Trauma, call.Tables.Trauma.PlayHearts)
{
    // The client shows this amount without being told it.
    private const int GemsForFullItem = 3;

    /// <summary>
    /// Least and Most are both allowed. Reports of 1, 20, 100 and 0, in this order, score 5000 +
    /// 20000 + 3000 + 0 = 28000; the highest possible score, 555000, fits an int easily.
    /// </summary>
    private static readonly (string Name, int Points, int Least, int Most)[] Counts =
    [
        ("KILL_TRAUMA", 5000, 1, 1),
        ("NUM_BLUE", 1000, 1, 100),
        ("KILL_MONSTER", 30, 0, 10_000),
        ("SP_ATTACK", 15, 0, 10_000),
    ];

    public Reply ClaimReward(int id)
    {
        var record = FindRecord(id);
        // CanFight is asked again because the table may have changed since the win, and the lookup
        // in Enabled below would throw on a missing id.
        Refusal.Unless(record is { RewardCount: > 0 } && CanFight(id));
        record.RewardCount = 0;

        var (name, prize) = Call.Tables.Trauma.Enabled[id];
        // For an item that the player does not own, the comparison with null is false, so the
        // prize itself is given.
        if (prize is Prize.ItemPoint { Item: var item } && Player.Wardrobe.Find(item.Id)?.Level >= item.HighestLevel)
        {
            Player.Wealth.AddGems(GemsForFullItem);
            return new Reply { ["wealth"] = Player.Wealth, ["maxreward"] = GemsForFullItem };
        }

        prize.GiveTo(Player);
        return new Reply { ["wealth"] = Player.Wealth, ["reward"] = name };
    }

    protected override bool CanFight(int id) => Call.Tables.Trauma.Enabled.ContainsKey(id);

    protected override Reply Win(Request report)
    {
        var record = FindRecord(report.Id);
        if (record is null)
        {
            record = new TraumaRecord { Id = report.Id };
            Player.Traumas.Add(record);
        }

        record.Score = Math.Max(record.Score, ScoreOf(report));
        record.Count++;
        // Set, not added to: two wins without a claim between them leave one reward.
        record.RewardCount = 1;
        return new Reply { ["id"] = record.Id, ["score"] = record.Score, ["count"] = record.Count, ["rewardcount"] = record.RewardCount };
    }

    private static int ScoreOf(Request report) => Counts.Sum(count =>
    {
        var reported = report.Number(count.Name);
        Refusal.Unless(reported >= count.Least && reported <= count.Most, ErrorCode.CannotCloseStar);
        return reported * count.Points;
    });

    private TraumaRecord? FindRecord(int id) => Player.Traumas.Find(record => record.Id == id);
}

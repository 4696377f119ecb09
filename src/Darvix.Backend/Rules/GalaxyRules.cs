/*
 * Keeps the galaxy map, where a won battle or a claimed reward records a star as cleared and so
 * helps to open those that follow it. Once enough are cleared, Refresh empties that record, counts
 * the round and drops an open galaxy battle.
 */
namespace Darvix.Backend.Rules;

/// <summary>The galaxy: one large map, cleared star by star and then begun again.</summary>
internal sealed class GalaxyRules(Call call) : BattleRules(call, BattleMode.Galaxy, call.Tables.Galaxy.PlayHearts)
{
    private GalaxyTable Table => Call.Tables.Galaxy;

    private GalaxyProgress Progress => Player.Galaxy;

    public Reply Refresh(string state)
    {
        if (state != "restore")
        {
            // Counting over the table's keys leaves out cleared stars that the table no longer
            // holds.
            Refusal.Unless(state == "refresh" && Table.Stars.Keys.Count(Progress.IsCleared) >= Table.StarsToRefresh);
            Progress.ClearStars.Clear();
            Progress.ClearCount++;
            AbandonBattle();
        }

        return new Reply { ["galaxy"] = Progress };
    }

    public Reply ClaimReward(int id)
    {
        var ownReward = FindOpen(id)?.Reward;
        Refusal.Unless(ownReward is not null && !Progress.IsCleared(id), ErrorCode.CannotOpenStar);
        // In the first round a star pays its own reward; later rounds draw evenly from the whole
        // list.
        var reward = Progress.ClearCount == 0 ? ownReward : Table.Rewards[Call.Random.Next(Table.Rewards.Count)];
        reward.Prize.GiveTo(Player);
        Progress.ClearStars.Add(new ClearedStar(id, StarState.Claimed));
        return new Reply { ["wealth"] = Player.Wealth, ["reward"] = reward.Id, ["id"] = id, ["state"] = (int)StarState.Claimed };
    }

    protected override bool CanFight(int id) => FindOpen(id) is { IsStage: true };

    protected override Reply Win(Request report)
    {
        // FindOpen lets a cleared star be fought again, but that win adds no second entry and
        // brings no message.
        if (Progress.IsCleared(report.Id))
        {
            return StageWon(report.Id, message: null);
        }

        Progress.ClearStars.Add(new ClearedStar(report.Id, StarState.Won));
        return StageWon(report.Id, Table.Stars[report.Id].Message);
    }

    private GalaxyStar? FindOpen(int id) =>
        Table.Stars.TryGetValue(id, out var star) && (Progress.IsCleared(id) || star.Predecessors.All(Progress.IsCleared)) ? star : null;
}

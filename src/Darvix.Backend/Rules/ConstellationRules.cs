/*
 * Runs the player's current constellation, a list of stars that ends with the reward star and the
 * refresh star. Battles arrive through OpenStar and CloseStar of the base class, which ask
 * CanFight before Win may clear a stage. Refresh either shows the map again or ends it in one of
 * six ways and deals the next. The login calls DealIfMissing, because RewardStar and RefreshStar
 * need a list of at least two stars.
 */
namespace Darvix.Backend.Rules;

/// <summary>The constellations: small maps, dealt one after another, each with one reward.</summary>
internal sealed class ConstellationRules(Call call) : BattleRules(call, BattleMode.Constellation, call.Tables.Constellation.PlayHearts)
{
    private ConstellationTable Table => Call.Tables.Constellation;

    private ConstellationProgress Progress => Player.Constellation;

    private ConstellationStar RewardStar => Progress.Stars[^2];

    private ConstellationStar RefreshStar => Progress.Stars[^1];

    /// <summary>For a new player, and for one whose constellation the table no longer holds in that shape.</summary>
    public void DealIfMissing()
    {
        // A layout that the table has lost gives null, which also differs from true. The order of
        // the ids matters too, because predecessors are given as positions.
        if (Table.Find(Progress.Id)?.Stars.SequenceEqual(Progress.Stars.Select(star => star.Id)) != true)
        {
            DealNext();
        }
    }

    public Reply ClaimReward(int id)
    {
        // A cleared star is not open, so a second claim ends here.
        Refusal.Unless(id == RewardStar.Id && IsOpen(RewardStar), ErrorCode.CannotOpenStar);
        return PayReward();
    }

    public Reply Refresh(Request request)
    {
        var state = request.Text("state");
        if (state == "restore")
        {
            return new Reply { ["constellation"] = Progress };
        }

        // Each way checks its condition or takes its price first. One that throws leaves the map
        // undealt.
        var reply = state switch
        {
            "refresh" => RefreshForFree(),
            "refreshbygem" => RefreshByGems(),
            "refreshbyad" => RefreshByAd(request.Number("index")),
            "complete" => Complete(),
            "completebyheart" => CompleteByHearts(),
            "completebymessage" => CompleteByTokens(),
            _ => throw new Refusal(),
        };
        // This must come before DealNext, which replaces the stars and with them the sign that the
        // reward was taken.
        if (RewardStar.IsCleared)
        {
            Progress.CompleteCount++;
        }

        DealNext();
        reply["constellation"] = Progress;
        return reply;
    }

    protected override bool CanFight(int id) => Find(id) is { IsStage: true } star && IsOpen(star);

    protected override Reply Win(Request report)
    {
        Find(report.Id)?.ClearState = StarState.Won;
        return StageWon(report.Id, Table.StageMessages.GetValueOrDefault(report.Id));
    }

    private Reply RefreshForFree()
    {
        Refusal.Unless(IsOpen(RefreshStar));
        return [];
    }

    private Reply RefreshByGems()
    {
        Player.Wealth.SpendGems(Table.RefreshGems);
        return new Reply { ["wealth"] = Player.Wealth };
    }

    private Reply RefreshByAd(int index) => new() { ["presentbyads"] = new PresentRules(Call).SpendRefreshAd(index) };

    private Reply Complete()
    {
        // Only the stages must be cleared. The reward is paid here unless it was claimed earlier,
        // so it is paid once either way.
        Refusal.Unless(Progress.Stars.TrueForAll(star => star.IsCleared || !star.IsStage));
        return RewardStar.IsCleared ? [] : PayReward();
    }

    private Reply CompleteByHearts()
    {
        // No stage need be cleared for this. If the reward was already claimed, PayReward refuses
        // and the spent hearts return with the dropped transaction.
        Player.Wealth.SpendHearts(Table.RewardHearts);
        return PayReward();
    }

    private Reply CompleteByTokens()
    {
        for (var spent = 0; spent < Table.RewardTokens; spent++)
        {
            Player.MessageBox.SpendOne(Call.Random);
        }

        var reply = PayReward();
        reply["messagebox"] = Player.MessageBox;
        return reply;
    }

    private Reply PayReward()
    {
        var reward = Table.Rewards.GetValueOrDefault(RewardStar.Id);
        Refusal.Unless(reward is not null && !RewardStar.IsCleared);
        reward.Prize.GiveTo(Player);
        RewardStar.ClearState = StarState.Claimed;
        return new Reply { ["wealth"] = Player.Wealth, ["reward"] = reward.Id };
    }

    private void DealNext()
    {
        var layout = Table.After(Progress.Id);
        Progress.Id = layout.Id;
        // The layout's order decides the roles: of [7, 8, 9, 10], 7 and 8 get neither mark, 9
        // becomes the reward star and 10 the refresh star.
        Progress.Stars =
        [
            .. layout.Stars[..^2].Select(id => new ConstellationStar { Id = id }),
            new() { Id = layout.Stars[^2], IsReward = true },
            new() { Id = layout.Stars[^1], IsRefresh = true },
        ];
        Progress.Round++;
        AbandonBattle();
    }

    private ConstellationStar? Find(int id) => Progress.Stars.Find(star => star.Id == id);

    /// <summary>
    /// Predecessors are positions in the list, not ids. A star without any is open from the start,
    /// and a position beyond the list keeps its star shut.
    /// </summary>
    private bool IsOpen(ConstellationStar star) =>
        !star.IsCleared
        && Table.Find(Progress.Id) is { } layout
        && layout.PredecessorsOf(Progress.Stars.IndexOf(star))
            .All(position => Progress.Stars.ElementAtOrDefault(position) is { IsCleared: true });
}

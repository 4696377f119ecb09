namespace Darvix.Backend.Rules;

/// <summary>What the three modes share: a battle is paid for when its star opens, and a win counts once.</summary>
internal abstract class BattleRules(Call call, BattleMode mode, int playHearts)
{
    protected Call Call { get; } = call;

    protected Player Player => Call.Player;

    /// <summary>Losses and quits are never reported, so a new battle simply replaces the open one.</summary>
    public Reply OpenStar(int id)
    {
        Refusal.Unless(CanFight(id), ErrorCode.CannotOpenStar);
        Player.Wealth.SpendHearts(playHearts);
        Player.Battle = new Battle(mode, id);
        return new Reply { ["openstar"] = id, ["wealth"] = Player.Wealth };
    }

    public Reply CloseStar(Request report)
    {
        Refusal.Unless(Player.Battle == new Battle(mode, report.Id) && CanFight(report.Id), ErrorCode.CannotCloseStar);
        Player.Battle = null;
        return Win(report);
    }

    protected abstract bool CanFight(int id);

    protected abstract Reply Win(Request report);

    /// <summary>A battle that was opened before a refresh must not clear the star that took its place.</summary>
    protected void AbandonBattle()
    {
        if (Player.Battle?.Mode == mode)
        {
            Player.Battle = null;
        }
    }

    protected Reply StageWon(int id, int? message)
    {
        if (message is { } token)
        {
            Player.MessageBox.Add(token);
        }

        return new Reply { ["id"] = id }.WithOptional("messageid", message);
    }
}

/*
 * Plays one seeded battle with a given bot and condenses it into an outcome, a duration and the
 * squad's remaining health. A battle still open at the time limit stays Undecided.
 */
using Darvix.Dev.Battles;
using Darvix.Dev.Bots;
using static Darvix.World.Director.Stats;

namespace Darvix.Dev.Balance;

/// <summary>How one battle went.</summary>
/// <param name="Health">The share of the squad's health that was left at the end.</param>
public readonly record struct Trial(BattleOutcome Outcome, double Seconds, double Health)
{
    private const double TimeLimit = 300;

    public bool IsWon => Outcome == BattleOutcome.Won;

    public static Trial Play(string level, int seed, Bot bot)
    {
        using var battle = Battle.Loaded(level, seed);
        battle.Game.BeforeStep = bot.Step;
        var seconds = battle.Play(TimeLimit);

        var survivors = battle.World.entities.getListUnits.Where(unit => unit.IsMine() && !unit.IsDead()).ToList();
        var squad = survivors.Count + battle.Count(STATS_INGAME.DIE_MINE);
        // The dead count as zero: survivors at 1 and 0.5 beside two dead give 1.5 / 4 = 0.375. Max
        // avoids 0 / 0 when there was no squad.
        return new(battle.Outcome, seconds, survivors.Sum(unit => unit.comLife?.HPNormalized ?? 0) / Math.Max(squad, 1));
    }
}

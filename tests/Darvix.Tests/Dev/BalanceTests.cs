/*
 * Builds balances from strings with one letter for each trial of a quick, a slow and an idle
 * player, and expects either no flaw or a single one with the given words. The last test plays a
 * real map with one seed instead.
 */
using Darvix.Dev.Balance;
using static Darvix.Dev.Battles.BattleOutcome;

namespace Darvix.Tests.Dev;

public sealed class BalanceTests
{
    [Theory]
    [InlineData("island", "WL", "LW", "LU", 60, null)]
    [InlineData("island", "WLL", "W", "L", 60, "less than half")]
    [InlineData("island", "W", "LL", "L", 60, "slow player")]
    [InlineData("island", "W", "W", "WL", 60, "without orders")]
    [InlineData("galaxy_02", "W", "W", "WW", 60, null)]
    [InlineData("island", "W", "W", "L", 20, "should last")]
    [InlineData("island", "W", "W", "L", 200, "should last")]
    [InlineData("island", "W", "WU", "L", 60, "no end")]
    public void EachBrokenRuleIsReported(string level, string quick, string slow, string idle, double seconds, string? flaw)
    {
        // A letter other than W or L is Undecided, so "LU" is one loss and one battle without an
        // end.
        Trial[] Trials(string outcomes) =>
            [.. outcomes.Select(outcome => new Trial(outcome switch { 'W' => Won, 'L' => Lost, _ => Undecided }, seconds, Health: 0))];

        var flaws = new MapBalance(level, Trials(quick), Trials(slow), Trials(idle)).Flaws();

        if (flaw is null)
        {
            Assert.Empty(flaws);
        }
        else
        {
            // Single also fails when a row breaks a second rule, which keeps each row to one
            // cause.
            Assert.Contains(flaw, Assert.Single(flaws));
        }
    }

    [Fact]
    public void AnIdlePlayerReadsTheDialogueAndLosesWhereTheBotWins()
    {
        var balance = MapBalance.Measure("galaxy_10", seeds: 1);

        Assert.Equal((Won, Lost), (balance.Quick[0].Outcome, balance.Idle[0].Outcome));
    }
}

/*
 * Plays one map with three kinds of player over the same seeds and judges how it went. Measure
 * fills the three arrays of trials, Row condenses them into a table row, and Flaws holds them
 * against the rules; both draw on the same helpers for wins and medians.
 */
using Darvix.Dev.Battles;
using Darvix.Dev.Bots;

namespace Darvix.Dev.Balance;

/// <summary>How a map goes, seed by seed, for the bot, for a slow player, and for a squad that is given no orders.</summary>
public sealed record MapBalance(string Level, Trial[] Quick, Trial[] Slow, Trial[] Idle)
{
    public const string Heading = """
        | map | bot wins | seconds | health left | slow bot wins | seconds | wins without orders |
        |---|--:|--:|--:|--:|--:|--:|
        """;

    /// <summary>Seconds from one gesture of the slow player to the next: three times the bot's.</summary>
    private const double SlowPause = 1.5;

    private const double ShortestSeconds = 30;
    private const double LongestSeconds = 180;

    /// <summary>These forgive a player who only watches.</summary>
    private static readonly string[] TeachingLevels = ["galaxy_01", "galaxy_02", "galaxy_03", "galaxy_04", "galaxy_05"];

    public string Row => FormattableString.Invariant(
        $"| {Level} | {Wins(Quick)} | {Seconds(Quick):0} | {Health(Quick):0%} | {Wins(Slow)} | {Seconds(Slow):0} | {Wins(Idle)} |");

    public static MapBalance Measure(string level, int seeds)
    {
        // The player is a factory, so each battle gets a bot of its own and no state passes from
        // one seed to the next.
        Trial[] Trials(Func<Bot> player) => [.. Enumerable.Range(1, seeds).Select(seed => Trial.Play(level, seed, player()))];

        return new(level, Trials(() => new()), Trials(() => new(SlowPause)), Trials(() => new() { GivesOrders = false }));
    }

    /// <summary>
    /// With 10 seeds the bot needs 5 wins, while 5 wins without orders are already a flaw outside
    /// the teaching levels. Exactly 30 or 180 seconds pass. A battle without orders may run out of
    /// time, since only the other two players are tested for an end.
    /// </summary>
    public IEnumerable<string> Flaws()
    {
        (bool IsBroken, string Flaw)[] rules =
        [
            (2 * Wins(Quick) < Quick.Length, "the bot wins less than half of the time."),
            (Wins(Slow) == 0, "a slow player never wins."),
            (2 * Wins(Idle) >= Idle.Length && !TeachingLevels.Contains(Level), "it is won without orders."),
            (Seconds(Quick) is < ShortestSeconds or > LongestSeconds, $"it should last from {ShortestSeconds} to {LongestSeconds} s."),
            (Quick.Concat(Slow).Any(trial => trial.Outcome == BattleOutcome.Undecided), "a battle came to no end."),
        ];
        return rules.Where(rule => rule.IsBroken).Select(rule => rule.Flaw);
    }

    private static int Wins(Trial[] trials) => trials.Count(trial => trial.IsWon);

    private static double Seconds(Trial[] trials) => Median(trials.Select(trial => trial.Seconds));

    private static double Health(Trial[] trials) => Median(trials.Select(trial => trial.Health));

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        // Averages the two middle values, which coincide for an odd count: 3 values use index 1
        // twice, 4 use 1 and 2. An empty list throws, so there must be at least one trial.
        return (sorted[(sorted.Count - 1) / 2] + sorted[sorted.Count / 2]) / 2;
    }
}

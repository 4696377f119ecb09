/*
 * Totals a battle's points from three statistics and lets the label catch up with the total in
 * steps. Start has to run first, because it stores the points and registers the handlers. A
 * changed statistic then recomputes toScore, and each call of CountUp brings the shown score
 * nearer to it.
 */
using Darvix.Engine.Animation;
using Darvix.Engine.Objects;
using Darvix.Engine.Widgets;
using Darvix.World;
using static Darvix.World.Director.Stats.STATS_INGAME;

namespace Darvix.Screens.Modes;

/// <summary>The running score of a battle, which counts up toward what the player's units have earned.</summary>
public sealed class ScoreBoard(SceneObject goScore)
{
    private const int CatchUpDivisor = 5;

    private readonly Tween bounce = goScore.Child<TweenScale>("point");
    private readonly Label label = goScore.Child("point").Child<Label>("Label");
    private int score;
    private int toScore;
    private (int Kill, int Special, int Attack) points;

    private static Director.Stats Stats => WorldManager.Current.director.getStats;

    public void Hide() => goScore.Active = false;

    /// <summary>Starts at 0, with the points for a kill, a special attack and an ordinary attack.</summary>
    public void Start(int kill, int special, int attack)
    {
        (score, toScore, label.Text, goScore.Active) = (0, 0, "", true);
        points = (kill, special, attack);
        foreach (var statistic in (ReadOnlySpan<Director.Stats.STATS_INGAME>)[DIE_ENEMY, SPATTACK_MINE, ATTACK_MINE])
        {
            Stats.onChangeStatsInGame[statistic] = _ => UpdateToScore();
        }
    }

    public void UpdateToScore()
    {
        // Worked out afresh from the statistics, so a repeated notification counts nothing twice.
        // With 30, 15 and 10 points, 2 kills, 1 special and 4 attacks give 115.
        toScore = (points.Kill * Stats.GetStatsInGame(DIE_ENEMY))
            + (points.Special * Stats.GetStatsInGame(SPATTACK_MINE))
            + (points.Attack * Stats.GetStatsInGame(ATTACK_MINE));
        bounce.Replay();
    }

    public void CountUp()
    {
        if (score < toScore)
        {
            // A gap of 100 moves by 20, then by 16. Below 5 the division gives 0, and the minimum
            // of 1 keeps the count from stalling.
            score += Math.Max(1, (toScore - score) / CatchUpDivisor);
            label.Text = $"{score:#,###}";
        }
    }
}

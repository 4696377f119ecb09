using static Darvix.Director.Stats.STATS_INGAME;

namespace Darvix;

/// <summary>The running score of a battle, which counts up toward what the player's units have earned.</summary>
public sealed class ScoreBoard(SceneObject goScore)
{
    private const int CatchUpDivisor = 5;

    private readonly Tween bounce = goScore.Child<TweenScale>("point");
    private readonly Label label = goScore.Child("point").Child<Label>("Label");
    private int score;
    private int toScore;

    public void Hide() => goScore.Active = false;

    /// <summary>Starts at 0, with the points for a kill, a special attack and an ordinary attack.</summary>
    public void Start(int kill, int special, int attack)
    {
        (score, toScore, label.Text, goScore.Active) = (0, 0, "", true);
        var stats = WorldManager.Current.director.getStats;
        stats.onChangeStatsInGame[DIE_ENEMY] = UpdateToScore;
        stats.onChangeStatsInGame[SPATTACK_MINE] = UpdateToScore;
        stats.onChangeStatsInGame[ATTACK_MINE] = UpdateToScore;

        void UpdateToScore(Entity cause)
        {
            toScore = (kill * stats.GetStatsInGame(DIE_ENEMY))
                + (special * stats.GetStatsInGame(SPATTACK_MINE))
                + (attack * stats.GetStatsInGame(ATTACK_MINE));
            bounce.Replay();
        }
    }

    public void CountUp()
    {
        if (score < toScore)
        {
            score += Math.Max(1, (toScore - score) / CatchUpDivisor);
            label.Text = $"{score:#,###}";
        }
    }
}

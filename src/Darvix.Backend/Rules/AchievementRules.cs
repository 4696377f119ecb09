/*
 * Completes the achievement that the client names, provided that the table holds it, the player's
 * own counters reach it and its id is not yet recorded.
 */
namespace Darvix.Backend.Rules;

/// <summary>Achievements are checked against the stored player, and pay once.</summary>
internal sealed class AchievementRules(Call call)
{
    private readonly Player player = call.Player;

    public Reply Complete(int id)
    {
        var achievement = call.Tables.Achievements.GetValueOrDefault(id);
        Refusal.Unless(achievement is not null && IsReached(achievement) && !player.Achievements.Contains(id));
        player.Achievements.Add(id);
        achievement.Prize.GiveTo(player);

        // No "wealth": the client adds the prize itself.
        return new Reply { ["achievement"] = id };
    }

    /// <summary>
    /// The galaxy case ignores Goal: it holds after one finished round, or once more stars are
    /// cleared than a refresh needs. If StarsToRefresh is 20, 21 cleared stars pass and 20 do not.
    /// A counter without a case is refused.
    /// </summary>
    private bool IsReached(Achievement achievement) => achievement.Follows switch
    {
        Achievement.Counter.Galaxy => player.Galaxy.ClearCount > 0
            || call.Tables.Galaxy.Stars.Keys.Count(player.Galaxy.IsCleared) > call.Tables.Galaxy.StarsToRefresh,
        Achievement.Counter.Constellation => player.Constellation.CompleteCount >= achievement.Goal,
        Achievement.Counter.Message => player.MessageBox.Kinds.Count >= achievement.Goal,
        Achievement.Counter.Trauma => player.Traumas.Sum(record => record.Count) >= achievement.Goal,
        _ => false,
    };
}

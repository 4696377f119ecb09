/*
 * Shows how a trauma ended and, after a win, scores it. Present builds the score lines once and
 * uses them for the text, the total and the report, so the counts sent are the ones on display.
 * When the reply is taken, Apply stores the backend's own score in the player's record.
 */
using Darvix.App;
using Darvix.Foundation;
using Darvix.UI;
using static Darvix.Foundation.LanguageManager;
using static Darvix.World.Director.Stats.STATS_INGAME;

namespace Darvix.Screens.Modes;

/// <summary>The result of a trauma, with the lines of its score.</summary>
public sealed class UIWindowGameTraumaInGameResult : ResultWindow
{
    private static readonly SimpleAudioClip Lament = new("SFX/sfx_battle_lose");

    protected override SimpleAudioClip clipFailure => Lament;

    protected override BackendAction? Present()
    {
        var openStar = Instance.userManager.getTrauma.openStar;
        var row = Instance.traumaManager.Trauma.GetValueOrDefault(openStar);
        var block = Object.Child("trauma");
        block.Active = row is not null;
        // A trauma that the table does not know hides the block and reports nothing, even after a
        // win, so OK leads straight back to the hub.
        if (row is null)
        {
            return null;
        }

        var lines = ScoreLines();
        block.Localize("name", row.name);
        block.Localize("message", IsWon ? "trauma_clear_success" : "trauma_clear_failure");
        block.SetText("description", IsWon ? string.Join('\n', lines) : Text(row.messageFailure));
        // With counts of 1, 3, 20 and 10 the total is 5000 + 3000 + 600 + 150, shown as 8,750
        // where the comma groups thousands.
        block.SetText("total", IsWon ? $"{Text("trauma_total")}: {lines.Sum(line => line.Points * line.Count):#,###}" : "");
        return IsWon ? Report(openStar, lines) : null;
    }

    protected override void Apply(Reply reply)
    {
        // The record is replaced only if all four numbers are in the reply; otherwise it stays as
        // it was.
        if ((reply.Number("id"), reply.Number("score"), reply.Number("count"), reply.Number("rewardcount"))
            is (int id, int score, int count, int rewardcount))
        {
            Instance.userManager.getTrauma.SetTrauma(id, new() { id = id, score = score, count = count, rewardcount = rewardcount });
        }
    }

    /// <summary>
    /// Any failure is told as a network error and leads back to the hub, without the restart that
    /// the base class would force.
    /// </summary>
    protected override void OnReportFailed(int code) =>
        windowManager.ShowWindowErrorCodeMessage((int)AWSManager.ERROR_CODE.NETWORK_INVALID, BattleExit.ReturnToHubLater);

    private static BackendAction Report(int openStar, ScoreLine[] lines)
    {
        var report = new BackendAction(AWSManager.lambda_PATTERN.trauma, "closestar") { ["id"] = openStar };
        foreach (var line in lines)
        {
            // Only the counts go out, each under its Member name; points and total are not sent.
            report[line.Member] = line.Count;
        }

        return report;
    }

    private ScoreLine[] ScoreLines()
    {
        var stats = Instance.worldManager.director.getStats;
        return
        [
            new("KILL_TRAUMA", "trauma_kill", Points: 5000, Count: 1),
            new("NUM_BLUE", "trauma_num_bule", Points: 1000, Survivors),
            new("KILL_MONSTER", "trauma_kill_monster", Points: 30, stats.GetStatsInGame(DIE_ENEMY)),
            new("SP_ATTACK", "trauma_spattack_monster", Points: 15, stats.GetStatsInGame(SPATTACK_MINE)),
        ];
    }

    private sealed record ScoreLine(string Member, string TextKey, int Points, int Count)
    {
        /// <summary>
        /// The description's string.Join calls this, giving one line of text for each score line.
        /// </summary>
        public override string ToString() => $"{Text(TextKey)}({Points}) x {Count}";
    }
}

using Darvix.Engine.Core;
using static Darvix.World.Director.Stats;

namespace Darvix.Dev.Battles;

/// <summary>Takes pictures of a battle: one every few seconds, and one shortly after the first of each kind of event.</summary>
public sealed class BattleAlbum(Battle battle, string folder)
{
    private const int StepsBetweenPictures = 5 * Clock.StepsPerSecond;
    private const int StepsAfterEvent = 8;

    private readonly Dictionary<STATS_INGAME, int> firstSteps = [];
    private int step;

    /// <summary>Call before every step of the stage.</summary>
    public void Step()
    {
        if (step % StepsBetweenPictures == 0)
        {
            Take("view");
        }

        foreach (var statistic in Enum.GetValues<STATS_INGAME>().Where(statistic => battle.Count(statistic) > 0))
        {
            if (!firstSteps.TryAdd(statistic, step) && step == firstSteps[statistic] + StepsAfterEvent)
            {
                Take(statistic.ToString().ToLowerInvariant());
            }
        }

        step++;
    }

    private void Take(string subject) => battle.Game.Shot(Path.Join(folder, $"{step / Clock.StepsPerSecond:000}s_{subject}.png"));
}

using Darvix.Dev.Balance;
using Darvix.Dev.Battles;
using Darvix.Dev.Bots;
using Darvix.Engine.Drawing;

namespace Darvix.Dev.Bench;

/// <summary>The managed bytes of a frame, its step and the painting of its picture, in every shipped battle fought by the bot.</summary>
public static class MapAllocation
{
    private const double Target = 1;
    private const double LongestBattle = 600;
    private const double Kilo = 1024;

    public static Figure Measure()
    {
        var painter = new ScenePainter(1);
        var levels = BalanceCommand.Levels(prefix: "").Distinct().ToList();

        // A map's first fight in a process also fills what is kept for good, such as its units' plans; the second is what
        // every fight after costs.
        var (worst, level) = levels.Select(level => Fight(level, painter, warmUp: true)).Zip(levels).Max();
        return new("allocation a frame, worst map, mean", worst / Kilo, Target, "KB", $"{level}, of {levels.Count} maps");
    }

    private static double Fight(string level, ScenePainter painter, bool warmUp)
    {
        if (warmUp)
        {
            Fight(level, painter, warmUp: false);
        }

        using var battle = Battle.Loaded(level);
        battle.Game.BeforeStep = new Bot().Step;
        var (bytes, frames) = (0L, 0);
        battle.Game.Advance = stage =>
        {
            var start = GC.GetAllocatedBytesForCurrentThread();
            stage.Step();
            painter.Paint();
            bytes += GC.GetAllocatedBytesForCurrentThread() - start;
            frames++;
        };
        battle.Play(LongestBattle);
        return (double)bytes / frames;
    }
}

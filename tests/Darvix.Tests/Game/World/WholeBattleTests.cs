using Darvix.Dev;
using static Darvix.Tests.Sketch;

namespace Darvix.Tests;

public sealed class WholeBattleTests
{
    [Theory]
    [InlineData("galaxy_01", "^won")]
    [InlineData("galaxy_02", "^won")]
    [InlineData("trauma_1", "^(won|lost)")]
    [InlineData("trauma_2", "^(won|lost)")]
    public void TheBotPlaysToAnOutcomeThatTheSeedDecides(string level, string outcome)
    {
        var command = new BattleCommand();
        string Play() => command.Run(new([Battle.FileOf(level)], command.Usage)).Summary;

        var line = Play();

        Assert.Matches(outcome, line);
        Assert.Equal(line, Play());
    }

    [Fact]
    public void MostStepsOfACrowdedBattleMakeNoGarbage()
    {
        using var battle = Battle.Loaded(new Sketch(4).Tile(Landing, 0, 0).Wave());
        foreach (var (i, tile) in battle.World.field.Tiles.Where(tile => tile.IsPassable(null)).Index().Take(40).ToList())
        {
            battle.Place(i % 2 == 0 ? "calm_courage" : "angry_sulk", (int)tile.cellPosition.X, (int)tile.cellPosition.Z);
        }

        battle.World.director.SetStart();
        battle.Wait(10);
        var bytes = Enumerable.Range(0, 300).Select(_ => GarbageOfAStep(battle)).Order().ToList();

        // A hit makes its number and its sparks; a step without news makes nothing.
        Assert.Equal(0, bytes[bytes.Count / 2]);
    }

    private static long GarbageOfAStep(Battle battle)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        battle.Game.Step();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}

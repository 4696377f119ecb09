/*
 * Whole battles run here without a window, through the battle command or on a Battle that the test
 * steps itself. The command tests check the printed line, its repeatability and its refusals. The
 * others start the waves, tap or place units, and then read the world's counters or the bytes that
 * a step allocates.
 */
using Darvix.Dev.Battles;
using Darvix.World;
using static Darvix.Tests.Game.World.Sketch;

namespace Darvix.Tests.Game.World;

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
        Assert.Matches(@" after \d+\.\d s: (\w+=\d+ ){9}\w+=\d+$", line);
        // Play loads a new battle with the default seed 1, so the second run shares no world with
        // the first and must still print the same line.
        Assert.Equal(line, Play());
    }

    [Theory]
    [InlineData("a wall of text", "cannot be read")]
    [InlineData("""{"meta":{"file":"x"}}""", "no field")]
    [InlineData(null, "no file")]
    public void AFileThatIsNoWorldFileIsRefused(string? text, string reason)
    {
        var file = Path.Join(Path.GetTempPath(), $"darvix-{Guid.NewGuid()}.json");
        if (text is not null)
        {
            File.WriteAllText(file, text);
        }

        var command = new BattleCommand();
        // ThrowsAny, because Parse refuses with InvalidDataException but Read with DevException.
        // In the null case no file was written, and File.Delete then does nothing.
        var refusal = Assert.ThrowsAny<Exception>(() => command.Run(new([file], command.Usage)));
        File.Delete(file);
        Assert.Contains(reason, refusal.Message);
    }

    [Fact]
    public void EachLessonOfTheFirstBattleWaitsForOneTapOnThePlaceThatItPointsAt()
    {
        using var battle = Battle.Loaded("galaxy_01");
        battle.Play(10);
        while (battle.Game.TryWaitUntil(() => battle.Game.Shows("next"), 5))
        {
            battle.Game.Tap("next");
        }

        foreach (var pin in (string[])["shot_pin_walk", "shot_pin_attack"])
        {
            battle.Wait(20);
            // After 20 seconds without a tap no enemy may have died, which shows that the lesson
            // holds the fight back.
            Assert.Equal(0, battle.Count(Director.Stats.STATS_INGAME.DIE_ENEMY));
            var spawner = battle.World.entities.getListShots.Single(shot => shot.description.name == pin);
            battle.Tap(battle.PointOf(spawner.Tile));
        }

        battle.WaitUntil(() => battle.Count(Director.Stats.STATS_INGAME.DIE_ENEMY) > 0);
    }

    [Fact]
    public void MostStepsOfACrowdedBattleMakeNoGarbage()
    {
        using var battle = Battle.Loaded(new Sketch(4).Tile(Landing, 0, 0).Wave());
        // ToList picks the tiles before the first unit lands; a lazy query would test later tiles
        // on a field that has already changed.
        foreach (var (i, tile) in battle.World.field.Tiles.Where(tile => tile.IsPassable(null)).Index().Take(40).ToList())
        {
            battle.Place(i % 2 == 0 ? "calm_courage" : "angry_sulk", (int)tile.cellPosition.X, (int)tile.cellPosition.Z);
        }

        battle.World.director.SetStart();
        battle.Wait(10);
        // With 300 sorted values, a zero at index 150 means that at least 151 steps allocated
        // nothing.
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

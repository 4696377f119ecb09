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

    [Theory]
    [InlineData("galaxy_01")]
    [InlineData("galaxy_02")]
    [InlineData("trauma_1")]
    [InlineData("trauma_2")]
    public void RandomTouchesLeaveNobodyStuckAndNoTileOpen(string level)
    {
        for (var seed = 1; seed <= 50; seed++)
        {
            using var battle = Battle.Loaded(level, seed);
            var holes = battle.World.field.Tiles.Where(tile => tile.IsHole).ToList();
            var (random, bot) = (new Random(seed), new Bot(pause: 1));
            battle.Game.BeforeStep = () =>
            {
                bot.Step();
                Fumble(battle, random);
            };
            battle.Play(90);

            battle.Game.BeforeStep = null;
            battle.World.director.Clear();
            battle.World.entities.testSleepAllUnit();
            battle.Wait(10);

            Assert.True(holes.SequenceEqual(battle.World.field.Tiles.Where(tile => tile.IsHole)), $"Seed {seed} leaves a tile open.");
            foreach (var unit in battle.World.entities.getListUnits.Where(unit => !unit.IsDead()))
            {
                Assert.True(unit is { comMove.IsDrop: false, CurrentCell.IsHole: false }, $"Seed {seed} leaves {unit} falling.");
                Assert.True(unit.Object.Child("character_01").IsActive, $"Seed {seed} leaves {unit} invisible.");
            }
        }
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

    /// <summary>Now and then presses, moves, lifts or cancels the finger, often on a unit.</summary>
    private static void Fumble(Battle battle, Random random)
    {
        var (finger, units) = (battle.Game.Stage.Input, battle.World.entities.getListUnits);
        var point = units.Count > 0 && random.Next(2) == 0
            ? battle.PointOf(units[random.Next(units.Count)])
            : new Vector2(random.Next(Screen.Width), random.Next(300, 1000));
        switch (random.Next(100))
        {
            case < 4: finger.Press(point); break;
            case < 8: finger.Move(point); break;
            case < 13: finger.Release(point); break;
            case 13: finger.Cancel(); break;
        }
    }
}

/*
 * Checks how the director plays a map's waves: when they start, what they spawn, when they end and
 * what outlasts them. Most tests describe a map with a Sketch, load it into a Battle, call
 * SetStart and wait in game time for a state, a number of units or IsTriggerd. A wave goes from
 * Ready to Action when its start trigger holds, fires its spawners, and ends when its end trigger
 * holds. The banner test plays a whole battle through the game instead, and the last one loads
 * maps directly to see what a load clears.
 */
using Darvix.Dev.Battles;
using Darvix.Dev.Driver;
using Darvix.Engine.Widgets;
using Darvix.Screens.Modes;
using Darvix.World;
using Vantrel.Application;
using static Darvix.Tests.Game.World.Sketch;
using static Darvix.World.Director.Scene;
using static Darvix.World.Director.Stats.STATS_INGAME;

namespace Darvix.Tests.Game.World;

public sealed class DirectorTests
{
    /// <summary>
    /// PASS still takes 0.6 seconds to leave Ready, while END_OF_TYPE and a number outside the enum
    /// hold at once, whatever the value.
    /// </summary>
    [Theory]
    [InlineData(func_type.PASS, 0, 0.6)]
    [InlineData(func_type.TIME_GREATER_THAN, 3, 3)]
    [InlineData(func_type.END_OF_TYPE, 0, 0)]
    [InlineData((func_type)99, 5, 0)]
    public void AWaveStartsWhenItsTriggerHolds(func_type trigger, int value, double seconds)
    {
        using var battle = Battle.Loaded(new Sketch(0).Wave(start: trigger, startValue: value));
        var director = battle.World.director;

        // The wait below is measured from here; a result may come up to one beat late, hence the
        // 0.11.
        director.SetStart();

        // The director thinks ten times a second, on a beat of its own.
        Assert.InRange(battle.WaitUntil(() => director.getSquenceValues[0].currentState != State.Ready), seconds, seconds + 0.11);
    }

    [Fact]
    public void WavesPlayInTheFilesOrderAndSpawnHalfASecondApart()
    {
        // Wave 2 is listed before wave 0 and must play first; the number ties spawners to their
        // wave and does not order the waves.
        using var battle = Battle.Loaded(new Sketch()
            .Spawner(Doubt, 0, 0, wave: 2).Spawner(Doubt, 2, 0, wave: 2).Spawner(Doubt, -2, 0, wave: 0)
            .Wave(2, end: func_type.PASS).Wave(0, end: func_type.PASS));
        var (director, units, ends) = (battle.World.director, battle.World.entities.getListUnits, 0);
        director.onTriggered = () => ends++;
        director.SetStart();

        battle.WaitUntil(() => director.getSquenceValues[0].currentState == State.Action);
        // The first unit comes a second after the wave enters Action, and the next half a second
        // after that.
        Assert.Equal(1, battle.WaitUntil(() => units.Count == 1), 0.001);
        Assert.Equal(0.5, battle.WaitUntil(() => units.Count == 2), 0.001);

        battle.WaitUntil(() => director.IsTriggerd);
        // Starting again after the end must neither spawn the waves a second time nor call
        // onTriggered again, as the three units and the single end show.
        director.SetStart();
        battle.Wait(1);
        Assert.Equal([2, 2, 0], units.Select(unit => unit.waveIndex));
        Assert.Equal(1, ends);
    }

    [Fact]
    public void AWaveFiresItsSpawnersInARandomOrder()
    {
        (int X, int Z)[] places = [(-2, 0), (-1, 0), (0, 0), (1, 0), (2, 0), (0, 2)];
        var sketch = new Sketch();
        foreach (var (x, z) in places)
        {
            sketch.Spawner(Doubt, x, z);
        }

        using var battle = Battle.Loaded(sketch.Wave());
        var units = battle.World.entities.getListUnits;
        battle.World.director.SetStart();
        battle.WaitUntil(() => units.Count == places.Length);

        var order = units.Select(unit => ((int)unit.Tile.cellPosition.X, (int)unit.Tile.cellPosition.Z)).ToList();
        // Sorted, both lists must match: each spawner fired once and on its own tile.
        Assert.Equal(places.Order(), order.Order());
        // Six places can be ordered in 720 ways, so a shuffle seldom gives back the listed one.
        Assert.NotEqual(places, order);
    }

    [Fact]
    public void AWaveLastsUntilItsLastSpawnerHasSpawned()
    {
        // The end trigger PASS does not wait for enemies, so what keeps the wave open is its
        // unfinished spawners.
        using var battle = Battle.Loaded(
            new Sketch().Spawner(Doubt, 0, 0).Spawner(Doubt, 2, 0).Spawner(Doubt, -2, 0).Wave(end: func_type.PASS));
        battle.World.director.SetStart();

        battle.WaitUntil(() => battle.World.director.IsTriggerd);

        Assert.Equal(3, battle.World.entities.getListUnits.Count);
    }

    [Fact]
    public void AWaveThatWaitsForTheEnemiesToGoWaitsForTheDeadToBeRemoved()
    {
        using var battle = Battle.Loaded(new Sketch().Spawner(Doubt, 0, 0).Wave());
        battle.World.director.SetStart();
        battle.WaitUntil(() => battle.World.entities.getListUnits.Count == 1);

        battle.World.entities.getListUnits[0].comLife!.HP = 0;

        // The unit is dead at once, but its body stays for 2.5 seconds and the wave waits for
        // that; the rest is the director's beat.
        Assert.InRange(battle.WaitUntil(() => battle.World.director.IsTriggerd), 2.5, 2.5 + 0.11);
    }

    [Fact]
    public void ALaterWaveOfTheSameNumberTakesTheEarliersPlace()
    {
        using var battle = Battle.Loaded(new Sketch(0)
            .Wave(0, message: "first").Wave(1, message: "second").Wave(0, start: func_type.TIME_GREATER_THAN, message: "again"));

        var scenes = battle.World.director.getSquenceValues;

        // The second wave 0 replaces the first in its place at the head of the list, and is not
        // added after wave 1.
        Assert.Equal([(0, "again", func_type.TIME_GREATER_THAN), (1, "second", func_type.PASS)],
            scenes.Select(scene => (scene.index, scene.message, scene.funcType_ForAction)));
    }

    [Fact]
    public void TheGamesBannerAnnouncesEachWaveThatHasAMessageAndNoOther()
    {
        using var game = GameDriver.AtLobby();
        game.ToHub().TapStar("star_01").StartBattle();
        var director = Instance.worldManager.director;
        List<(int Wave, string Text)> announced = [];
        // Whether the banner was up at the step before; without it one banner would be noted again
        // at each step that it stays.
        var up = false;
        game.BeforeStep += () =>
        {
            var banner = game.Shown<UIWindowGameInGameWave>();
            if (banner is not null && !up)
            {
                // Waves leave Ready in list order, so the last one that has left it is the wave
                // being announced.
                announced.Add((director.getSquenceValues.Last(scene => scene.currentState != State.Ready).index,
                    banner.Object.Child<Label>("0.desc").Text));
            }

            up = banner is not null;
        };

        game.FightBattle();

        // The first battle's other waves carry "NULL".
        Assert.Equal([(2, game.Text("wave_first")), (4, game.Text("wave_last"))], announced);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMapWithoutWavesEndsWithinItsStartAndReadsEndedFromTheNextStep(bool scriptIsNull)
    {
        WorldManager.WorldSerializeInfo map = new Sketch(0);
        // A missing script and an empty one must behave alike.
        map.director!.squence = scriptIsNull ? null : map.director.squence;
        using var battle = Battle.Loaded(map);
        var (director, ends) = (battle.World.director, 0);
        director.onTriggered = () => ends++;

        director.SetStart();
        // The callback runs inside SetStart, but IsTriggerd changes with the next step; Clear
        // below is seen just as late.
        Assert.Equal((1, false), (ends, director.IsTriggerd));

        battle.Wait(0.02);
        Assert.True(director.IsTriggerd);
        director.Clear();
        Assert.True(director.IsTriggerd);
        battle.Wait(0.02);
        Assert.False(director.IsTriggerd);
    }

    [Fact]
    public void AHealthTriggerWaitsForTheWoundNotForTheSpawn()
    {
        using var battle = Battle.Loaded(new Sketch(1).Spawner(Doubt, 0, 0).Wave(end: func_type.E_TOTAL_HP_LESS_THAN, endValue: 10));
        battle.World.director.SetStart();
        // Long enough to cover the time before the spawn, when the enemies' total health is
        // nothing and still must not end the wave.
        battle.Wait(5);
        Assert.False(battle.World.director.IsTriggerd);

        // With a limit of 10 the trigger already holds at 10.9, so a health just above the limit
        // counts as having reached it.
        battle.World.entities.getListUnits.Single().comLife!.HP = 10.9f;
        battle.Wait(0.2);
        Assert.True(battle.World.director.IsTriggerd);
    }

    [Fact]
    public void ABossComesOnceWhenItsWaveOvertakesItsPreview()
    {
        // The second spawner belongs to wave 1, which the map does not have, so the boss is the
        // one unit that may appear.
        using var battle = Battle.Loaded(new Sketch().Spawner(Stalker, 0, 0).Spawner(Doubt, 2, 0, wave: 1).Wave());

        // The wave spawns its boss before the preview's 2.5 seconds are over; the five seconds
        // below outlast both, so a second boss would be seen.
        battle.World.director.PreShotActionTrauma(2.5f);
        battle.World.director.SetStart();
        battle.Wait(5);

        Assert.Single(battle.World.entities.getListUnits);
    }

    [Fact]
    public void OnlyBossesComeForThePreview()
    {
        using var battle = Battle.Loaded(new Sketch().Spawner(Stain, 0, 0).Spawner(Courage, 2, 0).Spawner(Doubt, -2, 0).Wave());

        battle.World.director.PreShotActionTrauma(0.5f);
        // SetStart is not called, so whatever stands on the field came from the preview.
        battle.Wait(3);

        Assert.Equal("trauma_b_001", Assert.Single(battle.World.entities.getListUnits).GetDescription().name);
    }

    [Fact]
    public void BuffsAddUpAndNeitherTheyNorTheStatisticsOutlastTheMap()
    {
        using var battle = Battle.Loaded(new Sketch(0));
        var (world, stats) = (battle.World, battle.World.director.getStats);
        // Takes the first item with a health buff at level 1, so the sum below cannot be zero for
        // lack of one.
        var row = Vantrel.Application.Instance.descriptionManager.getItemList.First(item => item.buffHealthPoint(1) > 0);
        WorldManager.WorldSerializeInfo map = new Sketch(0);
        // The same item twice, with values 1 and 11, which count as levels 1 and 2 in the sum
        // expected below.
        map.additional = new() { buffCostume = [new() { id = row.id, value = 1 }, new() { id = row.id, value = 11 }] };

        world.Deserialize(map, isSkyOn: true);
        var seen = 0;
        // Reads the count from within the callback: seeing 1 there proves that the count is raised
        // before listeners are told.
        stats.onChangeStatsInGame[DIE_MINE] = _ => seen = battle.Count(DIE_MINE);
        battle.Place("calm_hope", 0, 0).comLife!.HP = 0;
        battle.Place("angry_rage", 1, 0).comLife!.HP = 0;
        battle.Wait(0.1);
        Assert.Equal("angry_rage", Assert.Single(stats.getListDieEnemy).name);
        Assert.Equal(row.buffHealthPoint(1) + row.buffHealthPoint(2), world.director.getBuff.Get(Director.Buff.Type.HealthPoint));
        Assert.Equal(1, seen);

        // Loading the next map must clear the buffs, the counts, the list of the dead and the
        // listeners.
        world.Deserialize(new Sketch(0), isSkyOn: true);
        Assert.Equal(0, world.director.getBuff.Get(Director.Buff.Type.HealthPoint));
        Assert.Equal(0, battle.Count(DIE_MINE));
        Assert.Empty(stats.getListDieEnemy);
        Assert.Empty(stats.onChangeStatsInGame);
    }
}

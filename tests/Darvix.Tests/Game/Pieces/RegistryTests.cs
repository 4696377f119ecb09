/*
 * Checks how the registry of a battle's entities hands out ids, loads and saves spawners, wakes
 * units, picks the unit that answers a tap and manages a boss's supporters. Each test places
 * entities through Battle, calls the registry, and reads its lists back after letting the clock
 * run. The battle is not started by the fixture, so units stay asleep until a test calls SetStart.
 */
using Darvix.Dev.Battles;
using Darvix.Pieces;
using Darvix.Tests.Game.World;
using Darvix.World;
using Vantrel.Application;
using static Darvix.Tests.Game.World.Sketch;

namespace Darvix.Tests.Game.Pieces;

public sealed class RegistryTests : IDisposable
{
    /// <summary>
    /// The three landings are props with ids of their own, which the next map must not find still
    /// in use.
    /// </summary>
    private readonly Battle battle = Battle.Loaded(new Sketch().Tile(Landing, 0, 3).Tile(Landing, 0, -3).Tile(Landing, 3, 0));

    private Entities Registry => battle.World.entities;

    public void Dispose() => battle.Dispose();

    [Fact]
    public void ThePropsOfAClearedMapDoNotTakeTheIdsOfTheNextWithThem()
    {
        battle.World.Deserialize(new Sketch(4), isSkyOn: false);
        battle.Wait(0.1);

        // A map of radius 4 has 1 + 3 * 4 * 5 = 61 cells, and they must get the ids from 1 up
        // without a gap.
        Assert.Equal(Enumerable.Range(1, 61), Registry.getListCells.Select(cell => cell.uid));
        Assert.All(Registry.getListCells, cell => Assert.Same(cell, Registry.FindEntity(cell.uid)));
    }

    [Fact]
    public void AnEntityThatGetsNoIdLeavesNothingBehind()
    {
        var row = Instance.descriptionManager.GetByID(Doubt)!;
        Entity? Create(int uid) => Registry.CreateEntity(uid, row, battle.Tile(0, 0), Vector3.Zero, false, false, 0);

        var last = Create(19999);

        // An id in use and NO_UID are both refused with null. The checks after them show that a
        // refusal neither adds to the list nor displaces the entity that holds the id.
        Assert.Null(Create(19999));
        Assert.Null(Create(UIDManager.NO_UID));
        Assert.Same(last, Assert.Single(Registry.getListShots));
        Assert.Same(last, Registry.FindEntity(19999));
    }

    [Fact]
    public void LoadingSpawnersReplacesAllUnitsAndSkipsDamagedRecords()
    {
        battle.Place("calm_courage", 0, 0);
        WorldManager.WorldSerializeInfo map =
            new Sketch().Spawner(12345, 0, 0).Spawner(Floor, 0, 0).Spawner(Doubt, 11, 0).Spawner(Grumble, 1, 0);

        // A null record, one with nothing but an id, and the first three spawners, among them one
        // at (11, 0) off the map, are all skipped. Only Grumble at (1, 0) is left.
        Registry.Deserialize(new() { entitySerializeInfos = [null, new() { id = Doubt }, .. map.entities!.entitySerializeInfos!] });

        // Records load as spawners and not as units, so an empty list shows that the unit placed
        // before is gone.
        Assert.Empty(Registry.getListUnits);
        Assert.Equal(Grumble, Assert.Single(Registry.GetSerializeInfo().entitySerializeInfos!)!.id);
    }

    [Fact]
    public void ASpawnedUnitTakesItsSpawnersSideAndFacingAndPushesTheOccupantAway()
    {
        var occupant = battle.Place("calm_courage", 0, 0);
        var spawner = Registry.CreateShot(Instance.descriptionManager.GetByName("shot_neutral_totem"), battle.Tile(0, 0), 0)!;
        spawner.comShot!.Rotation = 2;

        spawner.comShot.Shot(0.5f);
        battle.Wait(1.5);

        // Units are listed in the order they came, so the occupant has index 0 and the totem index
        // 1.
        var totem = Registry.getListUnits[1];
        Assert.Equal($"unit_B_{spawner.uid}", totem.Object.Name);
        Assert.False(totem.IsAttackable(occupant));
        // The angle is measured from positive Z towards positive X. Rotation 2 gives 2 * 60 + 30 =
        // 150 degrees.
        Assert.Equal(150, float.RadiansToDegrees(MathF.Atan2(totem.Transform.Forward.X, totem.Transform.Forward.Z)), 0.1);
        Assert.Same(battle.Tile(-1, 0), occupant.CurrentCell);
    }

    [Fact]
    public void UnitsSleepUntilTheStartThenWakeOneByOneAndLatecomersByThemselves()
    {
        Entity[] squad = [battle.Place("calm_courage", 0, 0), battle.Place("calm_hope", 2, 0)];
        // Three seconds exceed the 1.8 that a latecomer needs to wake by itself, so units placed
        // before the start are seen to wait for it.
        battle.Wait(3);

        battle.World.director.SetStart();

        Assert.Equal(0.2, battle.WaitUntil(() => squad.Any(IsAwake)), 0.02);
        Assert.Equal(0.2, battle.WaitUntil(() => squad.All(IsAwake)), 0.02);
        var latecomer = battle.Place("calm_patience", -2, 0);
        Assert.Equal(1.8, battle.WaitUntil(() => IsAwake(latecomer)), 0.02);
    }

    /// <summary>
    /// With everyone asleep nobody answers. Once awake, the unit four tiles away goes before the
    /// one six tiles away, until it has a target of its own; when both are busy the nearest is
    /// chosen again.
    /// </summary>
    [Fact]
    public void ATapOnAnEnemyIsAnsweredByTheNearestUnitThatIsAwakeAndFree()
    {
        var (far, near) = (battle.Place("calm_courage", -3, 0), battle.Place("calm_courage", -1, 0));
        var enemy = battle.Place("angry_doubt", 3, 0);
        Assert.Null(Registry.GetAttackVolunteerEntity(enemy));

        battle.World.director.SetStart();
        battle.Wait(1);
        Assert.Same(near, Registry.GetAttackVolunteerEntity(enemy));

        near.comAI!.SetCommandTarget(enemy.uid);
        Assert.Same(far, Registry.GetAttackVolunteerEntity(enemy));

        far.comAI!.SetCommandTarget(enemy.uid);
        Assert.Same(near, Registry.GetAttackVolunteerEntity(enemy));
    }

    /// <summary>
    /// The far unit loses at first on distance, wins once asleep, loses again when a path that
    /// leads elsewhere is drawn for it, and wins when that path reaches the goal.
    /// </summary>
    [Fact]
    public void ATapOnACellPrefersTheUnitBoundForItThenASleeperThenTheNearestWithoutAPath()
    {
        var (far, near) = (battle.Place("calm_courage", -3, 0), battle.Place("calm_hope", 1, 0));
        var goal = battle.Tile(2, 0);
        battle.World.director.SetStart();
        battle.Wait(1);
        Assert.Same(near, Registry.GetMoveVolunteerEntity(goal));

        far.comAI!.SetSleep(0);
        Assert.Same(far, Registry.GetMoveVolunteerEntity(goal));

        far.comPathDrawing!.Add(battle.Tile(0, 0));
        Assert.Same(near, Registry.GetMoveVolunteerEntity(goal));

        far.comPathDrawing.Add(goal);
        Assert.Same(far, Registry.GetMoveVolunteerEntity(goal));
    }

    [Fact]
    public void ABossTopsItsSupportersUpToTheLimitAndTheyDieWithIt()
    {
        var boss = battle.Place("trauma_a_001", 0, 0);

        boss.ShotSupporterByTrauma(max: 3, genMax: 2);
        battle.Wait(1);
        Assert.Equal(2, Registry.GetLiveSupporters().Count);

        // Two of the three places are taken, so this call adds one supporter although genMax would
        // allow two.
        boss.ShotSupporterByTrauma(max: 3, genMax: 2);
        battle.Wait(1);
        Assert.Equal(3, Registry.GetLiveSupporters().Count);

        boss.comLife!.HP = 0;
        battle.Wait(0.6);
        Assert.Empty(Registry.GetLiveSupporters());
    }

    private static bool IsAwake(Entity unit) => unit.comAI!.GetAICurrentState != EntityAI.State.Sleep;
}

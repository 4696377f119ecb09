/*
 * Plays out pushes, crashes, falls and deaths on small sketched maps. The tests share a pattern:
 * sketch the tiles, place units, start a push through the unit's legs, let battle time run, then
 * compare tiles, wounds, states or counted events. Where timing is the point, WaitUntil supplies
 * the elapsed seconds, so nothing may advance the battle between the event that starts the
 * measurement and that call.
 */
using Darvix.Dev.Battles;
using Darvix.Engine.Objects;
using Darvix.Pieces;
using Darvix.Tests.Game.World;
using static Darvix.Pieces.EntityAI;
using static Darvix.Tests.Game.World.Sketch;
using static Darvix.World.Director.Stats.STATS_INGAME;

namespace Darvix.Tests.Game.Pieces.Units;

public sealed class PushAndFallTests
{
    private const int Gate = 300103;

    /// <summary>
    /// Both cases count one crash and end on tile (0, 1), but only the wall costs health: its own
    /// description sets the damage, while the island's edge costs 0.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AUnitPushedIntoAWallOrOffTheIslandCrashesAndReboundsToTheFirstFreeSide(bool wall)
    {
        using var battle = Battle.Loaded(wall ? new Sketch(1).Tile(Wall, 2, 0) : new Sketch(1));
        var unit = battle.Place("angry_rage", 1, 0).Awake();

        unit.Legs().Knockback(Vector3.UnitX);
        battle.Wait(1);

        Assert.Equal(wall ? battle.Tile(2, 0).getCellEntity!.description.knockbackDagame : 0, unit.Wounds());
        Assert.Equal(1, battle.Count(CRASH_ENEMY));
        Assert.Same(battle.Tile(0, 1), unit.Tile);
    }

    /// <summary>A unit pushed into an opening breaks it open, where a wall stays whole; either way the gate on it sinks.</summary>
    [Theory]
    [InlineData(Opening, true)]
    [InlineData(Wall, false)]
    public void AUnitPushedIntoAnOpeningBreaksItOpen(int tile, bool opens)
    {
        using var battle = Battle.Loaded(new Sketch(1).Tile(tile, 2, 0, Gate));
        var unit = battle.Place("angry_rage", 1, 0).Awake();
        // Looked up before the push, so the same object can be checked after the tile has changed.
        var stakes = battle.Tile(2, 0).Object.Find("stakes")!;

        unit.Legs().Knockback(Vector3.UnitX);
        battle.Wait(1);

        // Only passability differs between the cases; the stakes must be inactive in both.
        Assert.Equal((opens, false), (battle.Tile(2, 0).IsPassable(null), stakes.Active));
    }

    /// <summary>
    /// With no free tile to rebound to, the unit has to end where it began.
    /// </summary>
    [Fact]
    public void AWalledInUnitStaysOnItsTile()
    {
        using var battle = Battle.Loaded(new Sketch(0).Tile(Wall, 0, -1));
        var unit = battle.Place("angry_rage", 0, 0).Awake();

        unit.Legs().Knockback(Vector3.UnitX);
        battle.Wait(1);

        Assert.Same(battle.Tile(0, 0), unit.Tile);
    }

    /// <summary>
    /// The pushed unit takes tile (1, 0) and the one that stood there moves on to (2, 0), so one
    /// push shifts both by a tile.
    /// </summary>
    [Fact]
    public void APushPassesOnToWhoeverStandsBehind()
    {
        using var battle = Battle.Loaded(new Sketch());
        var (front, back) = (battle.Place("angry_rage", 0, 0), battle.Place("angry_rage", 1, 0));
        back.Transform.LookAt(Vector3.Zero);

        front.Legs().Knockback(Vector3.UnitX);
        battle.Wait(1);

        Assert.Equal((battle.Tile(1, 0), battle.Tile(2, 0)), (front.Tile, back.Tile));
    }

    [Fact]
    public void AWalkOrderedDuringAPushIsWalkedFromWhereThePushEnds()
    {
        using var battle = Battle.Loaded(new Sketch());
        var unit = battle.Place("calm_hope", 0, 0).Awake();
        // Starting 0.4 off the tile's centre makes the push begin from an uneven position.
        unit.Transform.Position += new Vector3(0, 0, 0.4f);

        unit.Legs().Knockback(Vector3.UnitX);
        // The order is given before any step has run, so the push is still in progress when the
        // path is drawn.
        unit.WalkTo(battle.Tile(-2, 0));
        battle.Wait(5);

        Assert.Same(battle.Tile(-2, 0), unit.Tile);
    }

    /// <summary>
    /// Follows one fall through its stages: sinking, arrival on the landing tile with that tile's
    /// drop damage, sleep, and idling again 2 s later.
    /// </summary>
    [Fact]
    public void AUnitPushedIntoAHoleLandsHurtAndSleepsForTwoSeconds()
    {
        using var battle = Battle.Loaded(new Sketch().Tile(Hole, 1, 0).Tile(Landing, -2, 0));
        var (unit, landing) = (battle.Place("calm_courage", 0, 0).Awake(), battle.Tile(-2, 0));
        battle.Wait(1);

        unit.Legs().Knockback(Vector3.UnitX);
        // Timing starts at the step that sets IsDrop. Of the 51 sinking steps 50 are then left,
        // about 0.833 s, and the further 0.1 s and 0.3 s bring the expected wait to about 1.233 s.
        battle.WaitUntil(() => unit.Legs().IsDrop);

        // Sinking begins in the step that starts the fall, and takes 51.
        Assert.Equal((50 / 60.0) + 0.1 + 0.3, battle.WaitUntil(() => unit.Tile == landing), 0.001);
        Assert.Equal((landing.getCellEntity!.description.droppedDamage, 1), (unit.Wounds(), battle.Count(DROP_MINE)));
        Assert.True(unit.IsVisible());
        battle.WaitUntil(() => unit.State() == State.Sleep);
        Assert.Equal(2, battle.WaitUntil(() => unit.State() == State.Idle), 0.001);
    }

    [Fact]
    public void AUnitWithNowhereToLandDiesOnceAndIsRemoved()
    {
        using var battle = Battle.Loaded(new Sketch(1).Tile(Hole, 1, 0));
        var unit = battle.Place("angry_rage", 0, 0).Awake();

        unit.Legs().Knockback(Vector3.UnitX);
        battle.WaitUntil(unit.IsDead);
        // Zeroing the health again and dealing 50 more damage to a dead unit must neither count a
        // second death nor delay its removal, due 2.5 s after the first.
        unit.Life().HP = 0;
        unit.Life().GainDmgOrHeal(50, null, EntityLife.DamageType.nomal, null);

        Assert.True(unit.IsDead());
        Assert.Equal(2.5, battle.WaitUntil(() => !unit.Exists()), 0.001);
        Assert.Equal(1, battle.Count(DIE_ENEMY));
    }

    /// <summary>
    /// The map has a landing tile, so an undisturbed fall would bring the unit back. Ending it
    /// midway, by removal or by death, must leave the model hidden.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AUnitThatIsRemovedOrKilledOnItsWayDownDoesNotComeBack(bool removed)
    {
        using var battle = Battle.Loaded(new Sketch(1).Tile(Hole, 1, 0).Tile(Landing, -1, 0));
        var unit = battle.Place("angry_rage", 0, 0);
        // Kept in a variable because the unit itself is destroyed in one of the cases.
        var model = unit.Object.Child("character_01");
        unit.Legs().Knockback(Vector3.UnitX);
        battle.WaitUntil(() => !model.Active);

        if (removed)
        {
            battle.Wait(0.2);
            unit.Life().DestroyEntity();
        }
        else
        {
            unit.Life().HP = 0;
        }

        battle.Wait(1);
        Assert.False(model.IsActive);
    }

    /// <summary>
    /// An ordinary death pushes friend and foe alike from distance 1 to distance 2; with
    /// IsCloseSilent set, both stay at 1.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADeathBlastsTheNeighboursAwayUnlessTheWorldIsClosing(bool closing)
    {
        using var battle = Battle.Loaded(new Sketch());
        var dying = battle.Place("angry_doubt", 0, 0);
        var (friend, foe) = (battle.Place("angry_doubt", 1, 0), battle.Place("calm_hope", -1, 0));

        dying.IsCloseSilent = closing;
        dying.Life().HP = 0;
        battle.Wait(1);

        var distance = closing ? 1 : 2;
        Assert.Equal((battle.Tile(distance, 0), battle.Tile(-distance, 0)), (friend.Tile, foe.Tile));
    }

    [Fact]
    public void TheStalkerReturnsFromAFallWithAllItsSupportersAndLosesThemInACrash()
    {
        using var battle = Battle.Loaded(new Sketch().Tile(Hole, 1, 0).Tile(Landing, -3, 0).Tile(Landing, 3, 0).Tile(Landing, 0, 3));
        var (boss, registry) = (battle.Place("trauma_a_001", 0, 0), battle.World.entities);

        boss.Legs().Knockback(Vector3.UnitX);
        // The full number of supporters must be reached first, or the empty list at the end would
        // prove nothing.
        battle.WaitUntil(() => registry.GetLiveSupporters().Count == boss.description.countMaxSupporter);
        boss.Legs().SetPlop(battle.Tile(0, -3));
        battle.Wait(1);
        boss.Legs().Knockback(Vector3.UnitZ);
        battle.Wait(1);

        Assert.Empty(registry.GetLiveSupporters());
    }

    [Fact]
    public void ASleepingUnitKeepsPushingWhoeverStandsOnItsTile()
    {
        // Walled in, the sleeper cannot be pushed aside by the unit that lands on its tile, nor can that unit leave.
        using var battle = Battle.Loaded(new Sketch(0).Tile(Wall, 0, -1));
        var sleeper = battle.Place("angry_rage", 0, 0).Awake();
        sleeper.Brain().SetSleep(0);
        battle.Place("angry_doubt", 0, 0);
        // Counted after the second unit is placed, so only crashes from the following second enter
        // the difference, which must be at least 10.
        var crashes = battle.Count(CRASH_ENEMY);

        battle.Wait(1);

        Assert.InRange(battle.Count(CRASH_ENEMY) - crashes, 10, int.MaxValue);
    }

    /// <summary>
    /// The display is checked at both changes of state: hidden once Drop begins, and active again,
    /// with the unit on the landing tile, as soon as Drop ends.
    /// </summary>
    [Fact]
    public void TheHeadUpDisplayIsHiddenForTheFallAndBackOnLanding()
    {
        using var battle = Battle.Loaded(new Sketch().Tile(Hole, 1, 0).Tile(Landing, -2, 0));
        var (unit, landing) = (battle.Place("calm_courage", 0, 0).Awake(), battle.Tile(-2, 0));
        var hud = unit.Object.Require<EntityHUD>().objectHUD!;
        Assert.True(hud.Active);

        unit.Legs().Knockback(Vector3.UnitX);
        battle.WaitUntil(() => unit.State() == State.Drop);
        Assert.False(hud.Active);

        battle.WaitUntil(() => unit.State() != State.Drop);
        Assert.Equal((landing, true), (unit.Tile, hud.Active));
    }
}

/*
 * Checks the hexagonal field: finding tiles, searching paths, who blocks a tile, and how punches,
 * bounces, bombs and new maps change the ground. Each test loads a Sketch, in which the tiles that
 * matter are set by x and z, into a Battle and asks its field directly. Paths are lists of tiles
 * that include the start. Tests of timed changes let the battle run for a while and then look at
 * the tiles, their animators or the sounds, which an Ear counts step by step.
 */
using Darvix.Dev.Battles;
using Darvix.Engine.Animation;
using Darvix.Engine.Core;
using Darvix.Engine.Objects;
using Darvix.World;
using static Darvix.Tests.Game.World.Sketch;
using static Darvix.Tests.Game.World.Sounds;

namespace Darvix.Tests.Game.World;

public sealed class FieldTests
{
    private const string Rumble = "SFX/sfx_terrainVibration";

    /// <summary>
    /// Five takes of one sound, numbered 01 to 05; an Ear is given them all, so it does not matter
    /// which one plays.
    /// </summary>
    private static readonly string[] Pong = [.. Enumerable.Range(1, 5).Select(take => $"SFX/sfx_appearingBlocks{take:00}")];

    [Fact]
    public void EveryTileIsFoundUnderItsOwnCentreAndNothingLiesBeyondTheRim()
    {
        using var battle = Battle.Loaded(new Sketch(0));
        var field = battle.World.field;

        // A centre tile and ten rings around it: 1 + 6 × (1 + 2 + … + 10) = 331.
        Assert.Equal(331, field.Tiles.Count);
        Assert.All(field.Tiles, tile => Assert.Same(tile, field.CellAt(tile.Transform.Position)));
        Assert.Equal(0.9f, Vector3.Distance(battle.Tile(0, 0).Transform.Position, battle.Tile(0, 1).Transform.Position), 0.001f);
        // The first lies one ring too far out, the second has coordinates that do not add up to
        // zero, and int.MinValue has no positive counterpart in an int; each must be answered with
        // false and not with an exception.
        Assert.False(field.GetCell(out _, 11, -11, 0) || field.GetCell(out _, 1, 1, 1) || field.GetCell(out _, int.MinValue, 0, 0));
    }

    [Fact]
    public void APathGoesRoundAWallButMayEndOnIt()
    {
        using var battle = Battle.Loaded(new Sketch().Tile(Wall, 1, 0));
        var (field, from, wall, to) = (battle.World.field, battle.Tile(0, 0), battle.Tile(1, 0), battle.Tile(2, 0));

        Assert.Equal([from, battle.Tile(1, -1), battle.Tile(2, -1), to], field.GetPath(from, to));
        Assert.Equal([from, wall], field.GetPath(from, wall));
        Assert.Equal([from], field.GetPath(from, from));
        // The limit counts tiles and not steps: the way round the wall has four tiles, so 3 is too
        // few and 4 is enough.
        Assert.Equal((false, true), (field.IsReachAble(from, to, 3), field.IsReachAble(from, to, 4)));
    }

    [Fact]
    public void AUnitBlocksEveryPathButItsOwn()
    {
        using var battle = Battle.Loaded(new Sketch().Tile(Wall, 1, 0));
        var (field, from, to) = (battle.World.field, battle.Tile(0, 0), battle.Tile(2, 0));
        var unit = battle.Place("calm_courage", 0, 0);

        // No unit is named here, so the one standing on the start blocks the search at once.
        Assert.Empty(field.GetPath(from, to));
        Assert.Equal(4, field.GetPath(unit, from, to).Count);
        // Asked for a way from (-1, 0), the path still begins where the unit stands.
        Assert.Same(from, field.GetPath(unit, battle.Tile(-1, 0), to)[0]);
        // The forced path goes straight through the wall at (1, 0).
        Assert.Equal([from, battle.Tile(1, 0), to], field.GetPathForce(unit, from, to));
    }

    [Fact]
    public void AUnitHoldsItsTileForOthersUntilItsBodyIsRemoved()
    {
        using var battle = Battle.Loaded(new Sketch());
        var (tile, unit, other) = (battle.Tile(0, 0), battle.Place("calm_courage", 0, 0), battle.Place("calm_hope", 2, 0));
        // Null asks on behalf of nobody and is refused like another unit; the holder itself may
        // pass.
        Assert.Equal((false, false, true), (tile.IsPassable(null), tile.IsPassable(other), tile.IsPassable(unit)));

        unit.comLife!.HP = 0;
        battle.Wait(0.1);
        // Makes sure that the body is still there, or the next check would say nothing about the
        // dead.
        Assert.True(unit.IsDead() && unit.Exists());
        Assert.False(tile.IsPassable(other));

        battle.WaitUntil(() => !unit.Exists());
        Assert.True(tile.IsPassable(other));
    }

    /// <summary>
    /// Among walls and holes the search keeps to ways of these lengths, each tile beside the last and none twice, up to the goal;
    /// the last, of fourteen tiles, reaches the goal within the search's limit only if no tile is weighed twice.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 0, 2, 5)]
    [InlineData(1, 1, 1, -1, 4)]
    [InlineData(0, 0, 0, 2, 6)]
    [InlineData(0, -4, 0, 5, 14)]
    public void AWayAmongWallsNeitherDoublesBackNorWanders(int fromX, int fromZ, int toX, int toZ, int length)
    {
        using var battle = Battle.Loaded(new Sketch(4).Tile(Wall, 1, 0).Tile(Wall, 1, -1).Tile(Wall, 0, 1).Tile(Wall, -1, 1)
            .Tile(Hole, -2, 0).Tile(Wall, 2, 1).Tile(Wall, 0, -2).Tile(Hole, 3, -3).Tile(Wall, -2, 3));
        var to = battle.Tile(toX, toZ);

        var path = battle.World.field.GetPath(battle.Tile(fromX, fromZ), to);

        // The length counts both ends; as many distinct tiles as tiles means that none is visited
        // twice.
        Assert.Equal((length, length, to), (path.Count, path.Distinct().Count(), path[^1]));
        // Pairs each tile with the next one, which must be its direct neighbour.
        Assert.All(path.Zip(path.Skip(1)), step => Assert.Equal(1, Field.GetDistance(step.First, step.Second)));
    }

    /// <param name="goal">Nineteen steps east of the start are reached as the twentieth tile is closed; twenty are one too many.</param>
    [Theory]
    [InlineData(9)]
    [InlineData(10)]
    public void ASearchClosesTwentyTilesAtMostAndThenAnswersTheWayAsFarAsItGot(int goal)
    {
        using var battle = Battle.Loaded(new Sketch(Field.Radius));
        var (field, from, to) = (battle.World.field, battle.Tile(-10, 0), battle.Tile(goal, 0));

        var path = field.GetPath(from, to);

        // Twenty tiles from x = -10 end at x = 9. That is the goal in the first case and one tile
        // short of it in the second, where the same path comes back as a partial answer.
        Assert.Equal(Enumerable.Range(-10, 20).Select(x => battle.Tile(x, 0)), path);
        // The forced search stops at the same limit.
        Assert.Equal(path, field.GetPathForce(battle.Place("calm_courage", -10, 0), from, to));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    public void AnUnreachableGoalGivesNoPathOrThePartSearchedSoFar(int islandRadius, bool isPartial)
    {
        // The goal lies off the island in both cases. From a single tile there is nowhere to go
        // and the path is empty; with radius 3 the search returns the tiles it covered.
        using var battle = Battle.Loaded(new Sketch(islandRadius));

        var path = battle.World.field.GetPath(battle.Tile(0, 0), battle.Tile(8, 0));

        Assert.Equal(isPartial, path.Count > 0);
        Assert.DoesNotContain(battle.Tile(8, 0), path);
    }

    [Fact]
    public void ABlockedGoalIsReplacedByTheLastFreeTileOnTheWayThere()
    {
        // Along the row, (1, 0) is the last free tile, followed by a hole at 2 and a wall at 3.
        using var battle = Battle.Loaded(new Sketch().Tile(Wall, 3, 0).Tile(Hole, 2, 0));
        var field = battle.World.field;

        Assert.True(field.GetOptimumPassableCell(out var free, battle.Tile(-1, 0), battle.Tile(3, 0)));
        Assert.Same(battle.Tile(1, 0), free);
        // When the start is itself the last free tile, it is the answer.
        Assert.True(field.GetOptimumPassableCell(out var near, battle.Tile(1, 0), battle.Tile(3, 0)));
        Assert.Same(battle.Tile(1, 0), near);
        // With the hole right beside the start as the goal, there is no answer at all.
        Assert.False(field.GetOptimumPassableCell(out _, battle.Tile(1, 0), battle.Tile(2, 0)));
    }

    [Fact]
    public void ATilePunchedTwiceIsWhatItWasFourSecondsAfterTheSecondPunch()
    {
        using var battle = Battle.Loaded(new Sketch().Tile(Wall, 1, 0));
        Cell[] tiles = [battle.Tile(0, 0), battle.Tile(1, 0)];

        battle.World.field.PunchingCells(tiles);
        battle.Wait(2);
        // The second punch comes at 2 seconds and starts the four seconds anew: at 5.9 both tiles
        // are still holes, though the first punch alone would have ended at 4, and at 6.1 they are
        // back.
        battle.World.field.PunchingCells(tiles);
        battle.Wait(3.9);
        Assert.All(tiles, tile => Assert.True(tile.IsHole));

        battle.Wait(0.2);
        Assert.True(tiles[0].IsPassable(null));
        // The wall has to come back as a wall, not as the open floor that its neighbour becomes.
        Assert.False(tiles[1].IsKnockbackable());
    }

    [Fact]
    public void APunchDoesNotReachIntoTheNextMap()
    {
        using var battle = Battle.Loaded(new Sketch(0));
        battle.Tile(0, 0).OnPunching();

        battle.World.Deserialize(new Sketch(0).Tile(Wall, 0, 0), isSkyOn: true);
        // Longer than the four seconds after which a punched tile is restored, so a restore left
        // over from the old map would have replaced the wall by now.
        battle.Wait(5);

        Assert.False(battle.Tile(0, 0).IsPassable(null));
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 6)]
    [InlineData(3, 1)]
    public void APunchHitsTheBossesNeighboursOrThePlayersUnits(int pattern, int count)
    {
        using var battle = Battle.Loaded(new Sketch());
        var boss = battle.Place("trauma_b_001", 0, 0);
        // The player's unit stands beside the boss, so the tile that pattern 3 picks also passes
        // the distance check below.
        battle.Place("calm_hope", 1, 0);

        var tiles = battle.World.field.MakePunchingCell(boss, pattern);

        // Patterns 1 and 2 pick three and six of the six neighbours; pattern 3 picks the tile of
        // the one player's unit.
        Assert.Equal(count, tiles.Distinct().Count());
        Assert.All(tiles, tile => Assert.Equal(1, Field.GetDistance(tile, battle.Tile(0, 0))));
    }

    [Fact]
    public void APunchAtTheSquadMissesTheDead()
    {
        using var battle = Battle.Loaded(new Sketch());
        var boss = battle.Place("trauma_b_001", 0, 0);
        var (living, dead) = (battle.Place("calm_hope", 1, 0), battle.Place("calm_courage", -1, 0));
        dead.comLife!.HP = 0;
        battle.Wait(0.1);

        // The dead unit still holds its tile, so its absence from the result is due to its death
        // and not to its removal.
        Assert.True(dead.Exists());
        Assert.Equal([living.Tile], battle.World.field.MakePunchingCell(boss, 3));
    }

    /// <summary>The field rumbles once, however many walls and holes shake.</summary>
    [Fact]
    public void ABounceShakesTheWallsAndHolesButNotTheFloor()
    {
        using var battle = Battle.Loaded(new Sketch().Tile(Wall, 1, 0).Tile(Hole, -1, 0));

        battle.World.field.OnBounce(isSound: true);
        battle.Wait(0.1);

        Assert.Equal(("Bounce Bounce Idle", 1), ($"{Shown(battle, 1, 0)} {Shown(battle, -1, 0)} {Shown(battle, 0, 0)}", Playing(Rumble)));
    }

    /// <summary>A new map leaves nothing of the last one's ground: neither its tiles nor its walls' shaking.</summary>
    [Fact]
    public void ANewMapLeavesNothingOfTheLastOnesGround()
    {
        using var battle = Battle.Loaded(new Sketch(1).Tile(Wall, 1, 0).Tile(Wall, -1, 0));

        // The new map has floor where one wall stood and nothing where the other stood.
        battle.World.Deserialize(new Sketch(0).Tile(Floor, 1, 0), isSkyOn: true);
        battle.Wait(2.5);
        battle.World.field.OnBounce(isSound: false);
        battle.Wait(0.1);

        // The old wall's tile no longer shakes in a bounce, and the tile that the new map leaves
        // out has no ground entity.
        Assert.Equal(("Idle", null), (Shown(battle, 1, 0), battle.Tile(-1, 0).getCellEntity));
    }

    /// <summary>Ground sounds as it appears; a hole comes silently.</summary>
    [Theory]
    [InlineData(Floor, 1)]
    [InlineData(Hole, 0)]
    public void GroundSoundsAsItAppearsButAHoleComesSilently(int ground, int sounds)
    {
        using var battle = Battle.Loaded(new Sketch(0));
        var (pong, end) = (new Ear(Pong), Clock.Now + 2.5);

        battle.World.Deserialize(new Sketch(0).Tile(ground, 0, 0), isSkyOn: true);
        // The condition doubles as a hook for each step: the ear must listen at every one, or a
        // sound that starts and stops between two looks is missed.
        battle.WaitUntil(() =>
        {
            pong.Listen();
            return Clock.Now >= end;
        });

        // The entity is checked as well, so that silence means a hole that came quietly and not
        // one that did not come.
        Assert.Equal((true, sounds), (battle.Tile(0, 0).getCellEntity is not null, pong.Onsets));
    }

    /// <summary>A punched tile sounds as it closes and again as it comes back.</summary>
    [Fact]
    public void APunchedTileSoundsAsItClosesAndAsItComesBack()
    {
        using var battle = Battle.Loaded(new Sketch(0));
        // Outlasts the four seconds that a punched tile stays closed, so the sound of its return
        // falls within the count.
        var (pong, end) = (new Ear(Pong), Clock.Now + 4.5);

        battle.Tile(0, 0).OnPunching();
        battle.WaitUntil(() =>
        {
            pong.Listen();
            return Clock.Now >= end;
        });

        Assert.Equal(2, pong.Onsets);
    }

    /// <summary>
    /// Null when the tile has no such child or the child has no animator, so a missing animation
    /// fails a comparison and does not throw.
    /// </summary>
    private static string? Shown(Battle battle, int x, int z) => battle.Tile(x, z).Object.Find("cellAnimator")?.Get<Animator>()?.StateName;

    [Fact]
    public void AUnitBetweenTwoBombsSetsEachOffOnce()
    {
        using var battle = Battle.Loaded(new Sketch().Tile(Opening, 1, 0, Bomb).Tile(Opening, -1, 0, Bomb).Tile(Landing, 0, 2));
        var unit = battle.Place("calm_courage", 0, 0);
        battle.Wait(1);

        // The push sends the unit towards the bomb at (1, 0); the other bomb lies on the opposite
        // side, at (-1, 0).
        unit.comMove!.Knockback(Vector3.UnitX);
        battle.Wait(2);

        // A bomb that has gone off leaves its tile's properties, so Ground is the one key left on
        // both sides.
        Assert.All([1, -1], x => Assert.Equal([Ground], battle.Tile(x, 0).getCellEntity!.comCell!.dicEntityProp.Keys));
    }
}

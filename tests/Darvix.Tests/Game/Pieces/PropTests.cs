/*
 * Checks the props on a tile: the ground, what stands on it, and the blast of a bomb. The tests
 * work on tile (0, 0), whose cell component adds, removes and saves props, and they compare its
 * prop table and saved list with the entities still registered. The map has a radius of 4, which
 * leaves room for a unit pushed to (4, 0).
 */
using Darvix.Dev.Battles;
using Darvix.Pieces;
using Darvix.Tests.Game.World;
using static Darvix.Tests.Game.World.Sketch;

namespace Darvix.Tests.Game.Pieces;

public sealed class PropTests : IDisposable
{
    private const int OtherGround = 301002, Bush = 301103;

    private readonly Battle battle = Battle.Loaded(new Sketch(4).Tile(Opening, 0, 0, Bomb));

    private EntityCell Terrain => battle.Tile(0, 0).getCellEntity!.comCell!;

    public void Dispose() => battle.Dispose();

    [Fact]
    public void NewGroundKeepsWhatStoodOnTheOldAndIsSavedBeforeIt()
    {
        var (oldGround, bomb) = (Terrain.rootProp!, Terrain.dicEntityProp[Bomb]);

        Terrain.AddProp(OtherGround);
        battle.Wait(0.1);

        Assert.Null(battle.World.entities.FindEntity(oldGround.uid));
        Assert.Contains(bomb.Object, Terrain.rootProp!.Object.Subtree());
        Assert.Equal([OtherGround, Bomb], Terrain.SerializeInfo().listProp!.Select(prop => prop!.id));
    }

    /// <summary>
    /// Removing the ground takes the bomb with it, and both later additions are turned away.
    /// </summary>
    [Fact]
    public void WithoutGroundNothingStandsOnATile()
    {
        var bomb = Terrain.dicEntityProp[Bomb];

        Terrain.RemoveProp(Ground);
        Terrain.AddProp(Bush);
        Terrain.AddProp(Courage);

        Assert.Empty(Terrain.dicEntityProp);
        Assert.Null(battle.World.entities.FindEntity(bomb.uid));
    }

    /// <summary>
    /// Six turns make a full circle, so the seventh addition brings the rotation back to 0.
    /// </summary>
    [Fact]
    public void AddingAPropAgainTurnsItOnAndRoundToTheStart()
    {
        List<int> turns = [];
        for (var i = 0; i < 7; i++)
        {
            Terrain.AddProp(Bush);
            turns.Add(Terrain.SerializeInfo().listProp!.Single(prop => prop!.id == Bush)!.rotation);
        }

        Assert.Equal([0, 1, 2, 3, 4, 5, 0], turns);
    }

    /// <summary>
    /// The friend stands two hexes from the bomb, the foe three and the bystander four. Both within
    /// reach move one tile outward, but only the foe loses health.
    /// </summary>
    [Fact]
    public void ABlastPushesEveryoneWithinThreeHexesButHurtsOnlyTheOtherSides()
    {
        var trigger = battle.Place("calm_courage", 0, 1);
        var (friend, foe) = (battle.Place("calm_hope", -2, 0), battle.Place("angry_rage", 3, 0));
        var bystander = battle.Place("angry_doubt", 0, -4);
        battle.Wait(1);

        battle.Tile(0, 0).OnTwinkle(out _, trigger);
        battle.Wait(1);

        Assert.Equal([0, 60, 0], new[] { friend, foe, bystander }.Select(unit => unit.comLife!.MaxHP - unit.comLife.HP));
        Assert.Equal([battle.Tile(-3, 0), battle.Tile(4, 0), battle.Tile(0, -4)], [friend.Tile, foe.Tile, bystander.Tile]);
    }
}

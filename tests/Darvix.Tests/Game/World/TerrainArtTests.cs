/*
 * Compares what a tile shows with its state after it is punched away or its gate is knocked down.
 * Each test loads a map of seven tiles, sets off the animation and reads the moving part after a
 * wait.
 */
using Darvix.Dev.Battles;
using Darvix.Engine.Animation;

namespace Darvix.Tests.Game.World;

/// <summary>What the tiles show must agree with what the rules say of them.</summary>
public sealed class TerrainArtTests
{
    private const int Gate = 300103;

    [Fact]
    public void APunchedTileStaysAwayThroughABounceAndThenReturns()
    {
        using var battle = Battle.Loaded(new Sketch(radius: 1));
        var tile = battle.Tile(1, 0);
        var top = tile.Object.Child("cellAnimation").Transform;

        tile.OnPunching();
        battle.Wait(1);
        tile.OnBounce(isSound: false);
        battle.Wait(1);
        // The bounce came a second ago and must not have brought the tile back up early.
        Assert.True(top.Position.Y < -2);

        battle.Wait(4);
        Assert.Equal((0, Vector3.One), (top.Position.Y, top.LocalScale));
    }

    [Fact]
    public void AGateSinksForGood()
    {
        using var battle = Battle.Loaded(new Sketch(radius: 1).Tile(Sketch.Opening, 1, 0, Gate));
        var stakes = battle.Tile(1, 0).Object.Child("stakes");
        var animator = stakes.GetAbove<Animator>()!;
        Assert.True(stakes.Active);

        animator.SetTrigger("OnKnockback");
        battle.Wait(1);
        Assert.False(stakes.Active);

        // A second trigger must not bring the stakes back, not even at the start of a replay.
        animator.SetTrigger("OnKnockback");
        battle.Wait(0.1);
        Assert.False(stakes.Active);
    }
}

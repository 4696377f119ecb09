/*
 * Sets the bot loose on small sketched maps and waits for the event that shows it solved the
 * problem, such as an enemy dropped into a hole. Played prepares each battle, and the test then
 * places the pieces and lets time run.
 */
using Darvix.Dev.Battles;
using Darvix.Dev.Bots;
using Darvix.Tests.Game.Pieces.Units;
using Darvix.Tests.Game.World;
using static Darvix.Tests.Game.World.Sketch;
using static Darvix.World.Director.Stats.STATS_INGAME;

namespace Darvix.Tests.Dev;

public sealed class BotTests
{
    [Fact]
    public void ItWalksRoundAnEnemyToPushItIntoAHole()
    {
        using var battle = Played(new Sketch().Tile(Hole, 0, 1).Tile(Landing, -2, 0).Spawner(Courage, -1, 0));
        battle.Place("angry_grudge", 0, 0);

        battle.WaitUntil(() => battle.Count(DROP_ENEMY) == 1);
    }

    [Fact]
    public void ItOpensAGateWithATotemAndGoesThroughToTheEnemyBehind()
    {
        var map = new Sketch().Spawner(Courage, -3, 0);
        // Seven tiles close off the line at 0 from -3 to 3, with the opening at z 0 as the only
        // gap.
        for (var z = -3; z <= 3; z++)
        {
            map.Tile(z == 0 ? Opening : Wall, 0, z);
        }

        using var battle = Played(map);
        battle.Place("neutral_totem", -1, 0);
        var enemy = battle.Place("angry_doubt", 3, 0);

        battle.WaitUntil(enemy.IsDead, seconds: 40);
    }

    [Fact]
    public void ItStepsOffAMarkedTile()
    {
        using var battle = Played(new Sketch().Tile(Landing, -2, 0).Spawner(Courage, 1, 0));
        var boss = battle.Place("trauma_b_001", 0, 0);

        // The count below is zero before any threat too, so the test must first see a tile marked.
        battle.WaitUntil(() => boss.Brain().ThreatenedCells.Any(tile => !tile.IsPassable(null)));
        battle.Wait(4);

        Assert.Equal(0, battle.Count(DROP_MINE));
    }

    private static Battle Played(Sketch map)
    {
        var battle = Battle.Loaded(map.Wave());
        battle.World.director.SetStart();
        // The bot acts before each step of the game.
        battle.Game.BeforeStep = new Bot().Step;
        return battle;
    }
}

/*
 * Checks that the inspector reports each kind of map mistake once. Every case starts from the same
 * sound seven-tile map, spoils it with one entry of a table and inspects the result. The spoilt
 * map goes only to the inspector, while the loaded battle uses a one-tile map.
 */
using Darvix.Dev.Battles;
using Darvix.Dev.Checks;
using Vantrel.Application;
using static Darvix.Tests.Game.World.Sketch;

namespace Darvix.Tests.Game.World;

public sealed class MapInspectorTests
{
    private const int Totem = 506001;

    /// <summary>
    /// Each key is both the case's name and a piece of the expected complaint, so it must match the
    /// inspector's wording.
    /// </summary>
    private static readonly Dictionary<string, Func<Sketch, Sketch>> Mistakes = new()
    {
        ["no reposition tile"] = map => map.Tile(Floor, 0, 1),
        ["no tile within 4 hexes"] = map => map.Tile(Floor, 5, 0),
        ["is no cell"] = map => map.Tile(Bomb, 1, 0),
        ["not in the table"] = map => map.Tile(Floor, 1, 0, 7),
        ["not on a walkable tile"] = map => map.Tile(Hole, 0, 0),
        ["never played"] = map => map.Spawner(Doubt, 1, 0, wave: 3),
        ["must come in the first wave"] = map => map.Wave(1).Spawner(Patience, 1, 0, wave: 1),
        ["count as enemies"] = map => map.Spawner(Totem, 1, 0),
    };

    public static TheoryData<string> Complaints => [.. Mistakes.Keys];

    [Theory]
    [MemberData(nameof(Complaints))]
    public void EachMistakeInASoundMapDrawsItsOneComplaint(string complaint)
    {
        using var battle = Battle.Loaded(new Sketch(0));
        var map = Mistakes[complaint](new Sketch(1).Tile(Landing, 0, 1).Spawner(Courage, 0, 0).Wave());

        var problems = new MapInspector(map, Instance.descriptionManager).BattleProblems();

        // Single fails on none or on two, so a mistake may break only one rule.
        Assert.Contains(complaint, Assert.Single(problems).Text);
    }
}

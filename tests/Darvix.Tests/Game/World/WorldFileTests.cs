/*
 * Parsing, loading, saving and refusing world files are tested here. Sketch builds small maps,
 * Battle loads them, and a save is compared with what was loaded, if need be after Layout has
 * blanked what differs between saves. Other tests load over a world that is still in use, or close
 * one and check at set times what is gone.
 */
using System.Text.Json.Nodes;
using CsCheck;
using Darvix.Dev.Battles;
using Darvix.Engine.Content;
using Darvix.Pieces;
using Darvix.World;
using static Darvix.Tests.Game.World.Sketch;
using WorldFile = Darvix.World.WorldManager.WorldSerializeInfo;

namespace Darvix.Tests.Game.World;

public sealed class WorldFileTests
{
    [Fact]
    public void AnEmptyWorldIsWrittenInTheStoredFormat()
    {
        // An unreadable colour and one left unset both come out as 000000FF, and the missing
        // field, entities and director as empty lists.
        var sky = new Sky.SerializeInfo { hColorUp = "1B2058FF", hColorDown = "nonsense", power_01 = 0.1f };
        using var battle = Battle.Loaded(new WorldFile { sky = sky });
        var saved = battle.World.Serialize("mine");
        saved.meta!.date = "today";

        Assert.Equal(
            """
            {"meta":{"file":"mine","date":"today","ver":"0.01"},
            "field":{"entitySerializeInfos":[]},"entities":{"entitySerializeInfos":[]},
            "sky":{"hColorUp":"1B2058FF","hColorDown":"000000FF","hColorTint":"000000FF","power_01":0.1,"power_02":0},
            "director":{"squence":[]},"additional":null}
            """.ReplaceLineEndings(""),
            saved.ToJson());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1.2)]
    [InlineData(3)]
    public void ASaveHoldsTheWholeMapHoweverSoonAfterTheLoad(double seconds)
    {
        using var battle = Battle.Loaded(new Sketch(0));
        var map = WorldFile.Parse(Resources.FindText("Map/galaxy_02"));

        // The load is followed by a save at once, after 1.2 seconds or after 3; Battle itself
        // grants 2.5 seconds for all tiles to appear, so the first two fall short of that.
        battle.World.Deserialize(map, isSkyOn: true);
        battle.Wait(seconds);

        Assert.Equal(Layout(map), Layout(WorldFile.Parse(battle.World.Serialize("copy").ToJson())));
    }

    [Fact]
    public void TilesThatHaveNotAppearedYetDoNotTurnUpInTheNextMap()
    {
        using var battle = Battle.Loaded(new Sketch(0));
        battle.World.Deserialize(new Sketch().Tile(Landing, 1, 0), isSkyOn: true);
        // Stops short of those 2.5 seconds of loading, so that the next map arrives while tiles
        // are still due.
        battle.Wait(1);

        battle.World.Deserialize(new Sketch(0), isSkyOn: true);
        battle.Wait(3);

        Assert.Single(battle.World.field.Tiles, tile => tile.getCellEntity is not null);
        Assert.Single(battle.World.entities.getListCells);
        Assert.False(battle.World.field.GetRepositionableCell(out _));
    }

    [Fact]
    public void AWaveMessageIsSavedAsItWasReadAndAMissingOneStaysMissing()
    {
        string?[] messages = [null, "NULL", "", "wave_words"];
        // Wave 0 gets no message, wave 1 the text NULL, wave 2 an empty one and wave 3 a word, so
        // a save that mixed up the first three would fail.
        var map = messages.Index().Aggregate(new Sketch(0), (sketch, wave) => sketch.Wave(wave.Index, message: wave.Item));
        using var battle = Battle.Loaded(map);

        var saved = WorldFile.Parse(battle.World.Serialize("again").ToJson());
        Assert.Equal(messages, saved.director!.squence!.Select(scene => scene!.message));
    }

    /// <summary>
    /// The reasons point to the damage where they can: 1e39 exceeds a float, whose largest value is
    /// about 3.4e38, and the last text breaks off inside a record of the field.
    /// </summary>
    [Theory]
    [InlineData("", "empty")]
    [InlineData("null", "null")]
    [InlineData("[1]", "line 1")]
    [InlineData("{\"sky\": {\"power_01\": 1e39}}", "power_01")]
    [InlineData("{\n\"field\": {\"entitySerializeInfos\": [{\"id\": \"x\"}]}}", "line 2")]
    [InlineData("{\"field\": {\"entitySerializeInfos\": [{\"id\": 2", "$.field")]
    public void ADamagedFileIsRefusedWithItsReason(string text, string reason) =>
        Assert.Contains(reason, Assert.Throws<InvalidDataException>(() => WorldFile.Parse(text)).Message);

    [Fact]
    public void AFileWithAnyValueReplacedIsRefusedOrPlays()
    {
        // One battle serves all 300 samples, so each file loads over what the last one left;
        // threads: 1 keeps two samples from using it at once.
        using var battle = Battle.Loaded(new Sketch(0));
        WorldFile sound = new Sketch(1).Tile(Opening, 1, 0, Bomb).Spawner(Courage, 0, 0).Spawner(Grumble, 0, 1).Wave();
        sound.additional = new() { buffCostume = [new() { id = 1 }] };
        var places = Values(JsonNode.Parse(sound.ToJson())).Count();

        // Place 0 is the root, which has no parent to be replaced in, so the draw starts at 1.
        Gen.Select(Gen.Int[1, places - 1], Gen.OneOf("null", "-1", "2147483647", "-2147483648", "1e39", "501001", "[]", "{}", "\"\""))
            .Sample(Play, iter: 300, threads: 1);

        void Play(int place, string value)
        {
            var document = JsonNode.Parse(sound.ToJson())!;
            Values(document).ElementAt(place).ReplaceWith(JsonNode.Parse(value));
            // Only InvalidDataException counts as a refusal; another exception from loading,
            // playing or saving fails the sample.
            try
            {
                battle.World.Deserialize(WorldFile.Parse(document.ToJsonString()), isSkyOn: true);
                battle.World.director.SetStart();
                battle.Wait(5);
                battle.World.Serialize("again").ToJson();
            }
            catch (InvalidDataException)
            {
            }
        }
    }

    [Fact]
    public void ClosingEndsUnitsThenTilesThenTheSky()
    {
        using var battle = Battle.Loaded(new Sketch().Spawner(Grumble, 2, 0).Wave());
        Entity[] units = [battle.Place("calm_courage", 0, 0), battle.Place("angry_doubt", -2, 0)];
        var world = battle.World;
        world.director.SetStart();
        battle.Wait(1);

        world.Close();
        battle.Wait(0.5);
        // Half a second after Close exactly one of the two units has died, so they go one after
        // the other.
        Assert.Single(units, Entity.IsDead);

        battle.Wait(2.05);
        Assert.All(world.entities.getListUnits, unit => Assert.True(unit.IsDead()));
        Assert.All(world.entities.getListCells, ground => Assert.False(ground.Object.Active));
        // At 2.55 seconds the sky's fade has barely begun; a second later its alpha must be 0.
        Assert.InRange(world.sky.colorTint.A, 0.9f, 1);

        battle.Wait(1);
        Assert.Equal(0, world.sky.colorTint.A);
    }

    /// <summary>
    /// Lists nodes in document order, parents before their contents, and skips nulls:
    /// {"a":[1,null]} gives the object, the array and 1, so three places.
    /// </summary>
    private static IEnumerable<JsonNode> Values(JsonNode? node) => node switch
    {
        JsonObject members => members.SelectMany(member => Values(member.Value)).Prepend(node),
        JsonArray items => items.SelectMany(Values).Prepend(node),
        _ => node is null ? [] : [node],
    };

    /// <summary>A map without what every save changes: its name and date, the ids of its entities and the sky's fade.</summary>
    private static string Layout(WorldFile map)
    {
        // Changes the map that it is given, which has lost its ids afterwards. Field and entities
        // must be present.
        foreach (var record in map.field!.entitySerializeInfos!.Concat(map.entities!.entitySerializeInfos!))
        {
            record!.uid = 0;
        }

        (map.meta, map.sky!.hColorTint) = (null, null);
        return map.ToJson();
    }
}

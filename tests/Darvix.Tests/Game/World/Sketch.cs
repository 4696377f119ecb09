/*
 * Builds the maps that the tests load, starting from a hexagon of floor. Tile, Spawner and Wave
 * each change the sketch and return it, so calls can be chained. The conversion at the end turns
 * what was gathered into the form that the world loads.
 */
using Darvix.World;
using Record = Darvix.Pieces.EntityPersist.SerializeInfo;
using Trigger = Darvix.World.Director.Scene.func_type;

namespace Darvix.Tests.Game.World;

/// <summary>A small map for one test: a hexagon of floor, with whatever the test puts on it. Places are (x, z).</summary>
internal sealed class Sketch
{
    public const int Floor = 200001, Landing = 200002, Hole = 200003, Wall = 200004, Opening = 200006;
    public const int Ground = 301001, Bomb = 300102;
    public const int Courage = 501001, Patience = 501002, Stalker = 502001, Stain = 502003, Doubt = 505001, Grumble = 505002;

    private readonly Dictionary<(int, int), Record> tiles = [];
    private readonly List<Record> spawners = [];
    private readonly List<Director.SerializeInfo.Scene> waves = [];

    public Sketch(int radius = 3)
    {
        for (var x = -radius; x <= radius; x++)
        {
            // These bounds keep x, z and -x - z all within the radius. Radius 1 gives rows of 2, 3
            // and 2 tiles, and radius 0 a single tile.
            for (var z = Math.Max(-radius, -radius - x); z <= Math.Min(radius, radius - x); z++)
            {
                Tile(Floor, x, z);
            }
        }
    }

    public static implicit operator WorldManager.WorldSerializeInfo(Sketch sketch) => new()
    {
        field = new() { entitySerializeInfos = [.. sketch.tiles.Values] },
        entities = new() { entitySerializeInfos = [.. sketch.spawners] },
        director = new() { squence = [.. sketch.waves] },
    };

    /// <summary>
    /// A second call for the same place replaces the tile with its props, whereas spawners add up.
    /// Ground always comes first, below the given props.
    /// </summary>
    public Sketch Tile(int cell, int x, int z, params int[] propsOnTop)
    {
        var record = At(cell, x, z);
        record.cell = new() { listProp = [.. propsOnTop.Prepend(Ground).Select(prop => new Record.Cell.Prop { id = prop })] };
        tiles[(x, z)] = record;
        return this;
    }

    public Sketch Spawner(int spawner, int x, int z, int wave = 0)
    {
        var record = At(spawner, x, z);
        record.shot = new() { id = spawner, index = wave };
        spawners.Add(record);
        return this;
    }

    public Sketch Wave(
        int index = 0,
        Trigger start = Trigger.PASS,
        int startValue = 0,
        Trigger end = Trigger.ENEMY_LESS_THAN,
        int endValue = 0,
        string? message = null)
    {
        waves.Add(new() { index = index, forAction = start, value_forAction = startValue, forCut = end, value_forCut = endValue });
        waves[^1].message = message;
        return this;
    }

    /// <summary>
    /// The three hex coordinates must sum to zero, so y follows from the others: (1, 0) gets y =
    /// -1.
    /// </summary>
    private static Record At(int id, int x, int z) => new() { id = id, pos_x = x, pos_y = -x - z, pos_z = z };
}

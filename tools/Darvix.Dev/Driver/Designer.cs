using Darvix.Dev.Commands;
using Darvix.Engine.Inputs;
using Darvix.UI;
using Darvix.World;
using Vantrel.Application;

namespace Darvix.Dev.Driver;

/// <summary>Works the level editor by taps and typing, as a designer does. Tiles are named by (x, z).</summary>
public sealed class Designer(GameDriver game)
{
    /// <summary>Long enough for a loaded map's tiles and preview units to appear, and for the camera to settle.</summary>
    private const double LoadingSeconds = 5;

    public static WorldManager World => Instance.worldManager;

    public static Cell Tile(int x, int z) =>
        World.field.GetCell(out var tile, x, -x - z, z) ? tile : throw new DevException($"No tile ({x}, {z}).");

    public static Vector2 PointOf(int x, int z) => World.rtsCamera.compCamera.WorldToScreen(Tile(x, z).Transform.Position);

    /// <summary>The tiles within a distance of the centre.</summary>
    public static (int X, int Z)[] Island(int radius)
    {
        var span = Enumerable.Range(-radius, (2 * radius) + 1);
        return [.. span.SelectMany(x => span.Where(z => Math.Abs(x + z) <= radius).Select(z => (x, z)))];
    }

    /// <summary>The path of a table row's entry in the open list.</summary>
    public static string Entry(string row) => $"UIGrid/{Instance.descriptionManager.FindID(row)}";

    public Designer Mode(string button) => Settle(game.Tap($"menu/{button}"));

    /// <summary>Selects a row in the open palette; a spawner's wave is raised that many times.</summary>
    public Designer Pick(string row, int wave = 0)
    {
        game.Tap($"{Entry(row)}/select");
        for (var i = 0; i < wave; i++)
        {
            game.Tap($"{Entry(row)}/plus");
        }

        return this;
    }

    public Designer Paint(params IEnumerable<(int X, int Z)> tiles)
    {
        foreach (var (x, z) in tiles)
        {
            game.TapAt(PointOf(x, z));
        }

        return this;
    }

    /// <summary>Types over the text of a field.</summary>
    public Designer Fill(string field, string text)
    {
        game.Tap(field).Press(Key.SelectAll).Press(Key.Backspace).Type(text);
        return this;
    }

    public Designer File(string entry) => Settle(game.Tap("taskbar/file").Tap($"UIWindowEditorFile/{entry}"));

    public Designer Save(string name) => File("save").Fill("Input", name).Settle(game.Tap("UIWindowEditorFileSaveInput/yes"));

    public Designer Load(string label) => File("load").Choose(label);

    /// <summary>Taps a map in the open list.</summary>
    public Designer Choose(string label) => Settle(game.Tap($"UIGrid/{label}/select"), LoadingSeconds);

    /// <summary>Paints a small island with every kind of prop and spawner. Its enemies come in waves 0 and 1.</summary>
    public Designer BuildGarden()
    {
        (int, int)[] walls = [(3, -3), (3, -1), (1, -3), (-1, -2), (3, 0)];
        (int, int)[] holes = [(1, 0), (-2, 0)];
        Mode("cell").Pick("cell_pass").Paint(Island(3)).Pick("cell_wall").Paint(walls).Pick("cell_hole").Paint(holes);
        Pick("cell_reposition").Paint((0, 0));
        Mode("prop").Pick("propSpringCell01").Paint(Island(3)).Pick("propSpringHole01").Paint(holes);
        Pick("propSpringBlossom01").Paint(walls[..3]).Pick("propSpringMushroom01").Paint(walls[3..]);
        Mode("shot").Pick("shot_calm_courage").Paint((-1, 1)).Pick("shot_calm_patience").Paint((-2, 2));
        Pick("shot_calm_hope").Paint((0, 2)).Pick("shot_angry_grumble").Paint((0, -1));
        Pick("shot_angry_fret", wave: 1).Paint((2, -2));
        Mode("drama").Pick("shot_drama_galaxy_01", wave: 1).Paint((-3, 1));
        return Mode("actionProp").Pick("shot_pin_walk").Paint((1, 2));
    }

    /// <summary>Adds a wave that ends with its last enemy, in the open wave window.</summary>
    public Designer AddWave(int index, string banner)
    {
        Fill("input_index", $"{index}");
        game.Tap("btn_update");
        return Fill($"{index:D4}_SceneItem/input_message", banner);
    }

    private Designer Settle(GameDriver acted, double seconds = 2 * UIWindow.tweenDuration)
    {
        acted.Wait(seconds);
        return this;
    }
}

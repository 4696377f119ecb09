/*
 * Checks the director window, where the waves of a map are added, removed and edited row by row.
 * Row edits reach the scene at once, but the order of the waves is settled on exit. Tests compare
 * the window's rows with the director's sequence.
 */
using Darvix.Dev.Driver;
using Darvix.Editor;
using Darvix.World;
using static Darvix.World.Director.Scene.func_type;

namespace Darvix.Tests.Game.Editor;

public sealed class WaveEditorTests : EditorScene
{
    /// <summary>
    /// Keeps the director's own order, unsorted, so a wave in a gap shows.
    /// </summary>
    private static IEnumerable<int> Order => World.director.getSquenceValues.Select(scene => scene.index);

    [Fact]
    public void ANewWaveTakesTheGapOfARemovedOrReplacedOneOnExit()
    {
        Game.Tap("openDirector").Tap("btn_update").Tap("btn_update").Tap("btn_update").Tap("exit").Tap("openDirector");
        Game.Tap("0001_SceneItem/btn_remove");
        // Wave 5 takes the row of the removed 1, and the new 0 replaces the old. The director
        // still holds 0, 1, 2 until the exit.
        Designer.AddWave(5, "five").AddWave(0, "again");
        Assert.Equal([0, 1, 2], Order);

        var fromTheTop = Game.Find("UIGrid").Children.OrderByDescending(row => row.Transform.Position.Y);
        Assert.Equal(["0000_SceneItem", "0005_SceneItem", "0002_SceneItem"], fromTheTop.Select(row => row.Name));

        Game.Tap("exit");
        Assert.Equal([0, 5, 2], Order);
        Assert.Equal("again", World.director.getSquenceValues[0].message);
    }

    [Fact]
    public void ARowEditsItsWaveAtOnceAndTextThatIsNoNumberChangesNothing()
    {
        var scene = new Director.Scene { funcType_ForAction = (Director.Scene.func_type)99, funcType_ForCut = E_TOTAL_HP_LESS_THAN };
        World.director.AddScene(scene);

        Game.Tap("openDirector").Tap("UIGrid/btn_forAction").Tap("UIGrid/btn_forAction").Tap("UIGrid/btn_forCut");
        // "x" is no number, so the 3 typed before it stays.
        Designer.Fill("UIGrid/input_forAction", "12").Fill("UIGrid/input_forCut", "3").Fill("UIGrid/input_forCut", "x");
        Assert.Equal((TIME_GREATER_THAN, 12), (scene.funcType_ForAction, scene.value_forAction));
        Assert.Equal((PASS, 3), (scene.funcType_ForCut, scene.value_forCut));

        // "1.5" is no whole number: no row is added and the text stays.
        Designer.Fill("input_index", "1.5");
        Game.Tap("btn_update");
        Assert.Single(Listed);
        Assert.Equal("1.5", Game.TextOf("input_index"));
    }

    [Fact]
    public void AMapOfAWaveATileWithFullBannersLoadsWholeAndABannerIsTypedToItsCap()
    {
        var banner = new string('b', UIWindowEditorDirector.BannerLength);
        var waves = Enumerable.Range(0, World.field.Tiles.Count).Select(index => $$"""{"index":{{index}},"message":"{{banner}}"}""");
        File.WriteAllText(Path.Join(Maps, "full.json"), $$$"""{"director":{"squence":[{{{string.Join(',', waves)}}}]}}""");

        Designer.Load("full.json");
        Game.Tap("openDirector");

        Assert.Equal(World.field.Tiles.Count, Listed.Length);
        // With 331 tiles the indices run from 0 to 330, so this is the last row.
        Assert.Equal(banner, Game.TextOf("0330_SceneItem/input_message"));
        Designer.Fill("0000_SceneItem/input_message", banner + "c");
        Assert.Equal(banner, World.director.getSquenceValues[0].message);
    }
}

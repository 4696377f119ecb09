/*
 * Checks what the map editor shows for a loaded map: captions on tiles and spawners, coloured
 * guides, and preview units. Maps are drawn with Sketch and loaded through World.Deserialize,
 * mostly by Open, which also waits until the previews are up. Captions then collects the label
 * texts. Previews must not set off what the spawners would start in a battle.
 */
using Darvix.Dev.Driver;
using Darvix.Engine.Cameras;
using Darvix.Engine.Maths;
using Darvix.Engine.Models;
using Darvix.Engine.Widgets;
using Darvix.Foundation;
using Darvix.Tests.Game.Editor;
using Darvix.Tests.Game.World;
using static Darvix.Tests.Game.World.Sketch;

namespace Darvix.Tests.Game.Pieces;

public sealed class EditorPreviewTests : EditorScene
{
    private const int Dialogue = 510001, CountThree = 520003, Pin = 521001, OwnTouchHint = 523001;

    [Fact]
    public void EveryTileAndSpawnerIsLabelledUntilTheMapIsCleared()
    {
        var map = new Sketch(0).Tile(Landing, 1, 0).Tile(Hole, -1, 0).Spawner(Courage, 0, 0).Spawner(Doubt, 1, 0, wave: 2);
        Open(map.Spawner(Dialogue, 0, 1).Spawner(CountThree, 0, -1).Spawner(Pin, 1, -1, wave: 1).Spawner(OwnTouchHint, -1, 1));

        // Compared without regard to order, but strictly, so an extra or missing caption fails.
        // The number after a unit spawner's side is its wave.
        Assert.Equivalent(
            (string[])
            [
                "[7BD88FFF]pass\nR:False", "[6FD3FFFF]pass\nR:True", "[BFA3FFFF]drop\nR:False",
                "[6FD3FFFF]player1 : 0", "[FF6B6BFF]unit : 2",
            ],
            Captions("text"),
            strict: true);
        // Here the order counts too: the captions come in the order in which the spawners were
        // added.
        Assert.Equal(
            [
                "[00ffff]Drama : shot_drama_galaxy_01",
                "[ffff00]Act Prop : shot_count_3 \n [ffffff]w : 0",
                "[ffff00]Act Prop : shot_pin_walk \n [ffffff]w : 1 to -1 \n message : pin_walk",
                "[ffff00]Act Prop : shot_touch_own \n [ffffff]w : 0 \n targetSide : 1",
            ],
            Captions("flag"));

        World.New();
        // The cleared objects are looked for only after a step.
        Game.Step();
        Assert.Empty(Game.Find("props").Children);
    }

    [Fact]
    public void AGuideShowsItsColourAndLetsClicksThrough()
    {
        Open(new Sketch(0).Spawner(Dialogue, 0, 0));
        var guides = World.entities.getListCells.Concat(World.entities.getListShots).Select(owner => owner.Object.Child("guide")).ToList();

        // Single also demands that exactly one face of a guide is active, so no second colour lies
        // over it.
        Assert.Equal(
            [SceneUtil.StringRBGAHexToColor("7BD88FFF"), new Color(70 / 255f, 70 / 255f, 1)],
            guides.Select(guide => guide.GetAllBelow<Model>().Single(face => face.Object.IsActive).Tint));
        Assert.DoesNotContain(guides, guide => guide.Get<Collider>() is { Enabled: true });
    }

    [Fact]
    public void LoadedSpawnersOfEveryWaveShowTheirUnitsButStartNothing()
    {
        // Two units share a tile in waves 0 and 3; in the editor both must appear without any wave
        // being played.
        var (map, registry) = (new Sketch(1).Spawner(Courage, 0, 0).Spawner(Doubt, 0, 0, wave: 3), World.entities);
        World.Deserialize(map.Spawner(Dialogue, 1, 0).Spawner(CountThree, 0, 1).Spawner(Pin, -1, 0), isSkyOn: true);

        Game.Wait(1.9);
        Assert.Empty(registry.getListUnits);
        Game.Wait(2.2);
        // Every spawner has triggered by 4.1 s, the dialogue and prop ones included, so the empty
        // lists below do not come from looking too early.
        Assert.All(registry.getListShots, spawner => Assert.True(spawner.comShot!.Triggered));

        Game.Wait(3);
        Assert.Equal([Designer.Tile(0, 0), Designer.Tile(0, 0)], registry.getListUnits.Select(unit => unit.Tile));
        Assert.Empty(registry.getListDrama.Concat(registry.getListActionProps).Concat(registry.getListActionPropIgnores));
    }

    [Fact]
    public void APreviewUnitTurnsWithItsSpawner()
    {
        Open(new Sketch(0).Spawner(Courage, 0, 0));
        var (spawner, preview) = (World.entities.getListShots[0].comShot!, World.entities.getListUnits[0].Transform);

        // Each rotation is a turn of 60 degrees, starting at 30: 2 gives 150, and 5 gives 330,
        // which Atan2 reports as -30. 6 completes the circle and is back at 30.
        foreach (var (rotation, degrees) in new[] { (2, 150), (5, -30), (6, 30) })
        {
            spawner.Rotation = rotation;
            Assert.Equal(degrees, float.RadiansToDegrees(MathF.Atan2(preview.Forward.X, preview.Forward.Z)), 0.1);
        }
    }

    private void Open(Sketch map)
    {
        World.Deserialize(map, isSkyOn: true);
        // The units come up only some seconds after loading, so a shorter wait would leave the
        // previews missing.
        Game.Wait(5);
    }

    private string[] Captions(string part) => [.. Game.All($"props/{part}/Label").Select(label => label.Require<Label>().Text)];
}

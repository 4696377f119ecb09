/*
 * Checks how the editor lists, loads and gives back maps. Tests put map files into the maps'
 * folder, through the designer or as raw JSON, then drive the load or test play window and read
 * its labels, the dialog or the world. Files are written before the window opens.
 */
using Darvix.Editor;
using Darvix.World;
using static Darvix.Dev.Driver.Designer;

namespace Darvix.Tests.Game.Editor;

public sealed class MapListTests : EditorScene
{
    private const string Spawner = """{"id":501001,"pos_x":0,"pos_y":0,"pos_z":0,"shot":{}}""";

    [Fact]
    public void TheDesignersMapsAreListedByNameBeforeThoseThatShipAndNothingElseIs()
    {
        Designer.Save("b").Save("C").Save("a");

        // A draft that a failed save left behind, and a note of the designer's, are no maps.
        var folder = Path.GetDirectoryName(FileOf("a"))!;
        File.WriteAllText(Path.Join(folder, "a.json.tmp"), "{}");
        File.WriteAllText(Path.Join(folder, "notes.txt"), "{}");
        Designer.File("load");
        // The order is ordinal, so "C" (67) comes before "a" (97). Shipped labels are folded to
        // "[R]", and four entries are enough: a listed "notes.txt" would take the fourth place.
        Assert.Equal(["C.json", "a.json", "b.json", "[R]"], Listed.Take(4).Select(label => label.StartsWith("[R]", StringComparison.Ordinal) ? "[R]" : label));
    }

    [Fact]
    public void SavedMapsThatCannotBeListedAreShownAsSuchAndThoseThatShipAreStillListed()
    {
        // A file where the maps' folder should be.
        Directory.Delete(Maps, recursive: true);
        // The folder has to go first, since a file cannot be written where a directory stands.
        File.WriteAllText(Game.Data.PathOf("Map"), "");
        Designer.File("load");
        Assert.StartsWith("The saved maps cannot be listed.\n", Game.Dialog.Message);
        Game.Dialog.Ok();
        Assert.Contains("[R]galaxy_01", Listed);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void AMessageQuotesANameWholeUpToItsLimitAndCutsALongerOneInItsMiddle(int extra, bool isWhole)
    {
        // The combining accent makes one character with its "e", so the whole label counts 48 of them, and one more is cut.
        var name = "e\u0301" + new string('x', 42 + extra);
        File.WriteAllText(FileOf(name), "{}");

        Designer.Load($"{name}.json");

        // With one extra, 1 + 43 + 5 characters make 49. The cut keeps 24 at the front and 23 at
        // the end, which with the ellipsis make 48 again.
        var quoted = isWhole ? $"{name}.json" : $"e\u0301{new string('x', 23)}…{new string('x', 18)}.json";
        Assert.StartsWith($"{quoted} was not loaded", Game.Dialog.Message);
    }

    [Fact]
    public void AMapIsLoadedWithAsManySpawnersAsTilesOrWithSomeThatCannotBePlaced()
    {
        string[] maps =
        [
            $$$"""{"entities":{"entitySerializeInfos":[{{{string.Join(',', Enumerable.Repeat(Spawner, Island(Field.Radius).Length))}}}]}}""",
            $$$"""{"entities":{"entitySerializeInfos":[{"id":7,"shot":{}},{{{Spawner}}}]}}""",
        ];
        // The second map's entry with id 7 is dropped without a dialog, so one spawner of two is
        // placed.
        foreach (var (i, (map, placed)) in maps.Zip([Island(Field.Radius).Length, 1]).Index())
        {
            File.WriteAllText(FileOf($"spawners{i}"), map);
            Designer.Load($"spawners{i}.json");
            Assert.False(Game.HasDialog, $"spawners{i}");
            Assert.Equal(placed, World.entities.getListShots.Count);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATestPlayGivesTheMapBackWithItsSkyOnOrOff(bool isLoaded)
    {
        _ = isLoaded ? Designer.Load("[R]galaxy_01") : Designer.Mode("cell").Pick("cell_pass").Paint((0, 0));
        Game.Wait(3);
        var isSkyOn = World.sky.colorTint.A > 0;

        Designer.File("testgame");
        // Only the painted map has unsaved changes, so only it brings up the question.
        if (Game.HasDialog)
        {
            Game.Dialog.Yes().Wait(1);
        }

        Game.Tap("exit").WaitFor<UIWindowEditor>();
        Game.Wait(3);
        Assert.Equal((isLoaded, isLoaded), (isSkyOn, World.sky.colorTint.A > 0));
    }
}

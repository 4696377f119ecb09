/*
 * Drives the level editor's save and load dialogs and compares the files, the open map and the
 * messages that result. The designer, the documents folder and the form in which maps are compared
 * come from EditorScene. Tests for names go through the save dialog, and tests for damaged or
 * partial maps write files by hand and choose them from the list. A refused save or load must
 * leave the old file and the open map as they were. FieldOf and Spawner build maps of a chosen
 * size for the limits.
 */
using System.Globalization;
using Darvix.Dev.Battles;
using Darvix.Dev.Driver;
using Darvix.Editor;
using Darvix.Engine.Inputs;
using Darvix.Engine.Widgets;
using Darvix.World;
using static Darvix.Dev.Driver.Designer;

namespace Darvix.Tests.Game.Editor;

public sealed class MapDocumentTests : EditorScene
{
    [Fact]
    public void EveryBuiltInMapIsSavedAsItWasLoaded()
    {
        Designer.File("load");
        // The labels are collected while the list is open. The documents folder is still empty, so
        // they are all built-in maps and carry the "[R]" that is cut off below.
        var labels = Listed;
        Game.Tap("exit");
        // Without this, an empty list would let the loop pass with nothing compared.
        Assert.Contains("[R]galaxy_01", labels);

        foreach (var label in labels)
        {
            Designer.Load(label).Save("copy");
            Assert.Equal(ContentOf(File.ReadAllText(Battle.FileOf(label["[R]".Length..]))), ContentOf(File.ReadAllText(FileOf("copy"))));
        }
    }

    [Fact]
    public void ANameThatIsNoFileNameIsRefusedAndOfferedAgain()
    {
        // The name comes from inside the file, and so not from the designer.
        File.WriteAllText(FileOf("gift"), """{"meta":{"file":"../preferences"},"field":{}}""");
        // The dialog opens with the name from the file's meta, "../preferences", which the first
        // Enter of the loop then submits.
        Designer.Load("gift.json").File("save");

        // Each turn submits the name entered by the turn before and then enters its own. The last
        // name, "c:d", is therefore submitted only after the loop.
        foreach (var name in (string[])[
            "../preferences", "", "  ", "a/b", @"a\b", "..", "what?", "nul.backup", "CONIN$", "conout$.map", "COM¹", "lpt³.x",
            "nul ", "con.", "aux . txt", "map\u202Egpj", "ma\u200Bp", "\uFEFFmap", "ma\u2060p", "ma\u00ADp",

            // Hidden beyond the first plane, or nothing to see at all, or breaking the line.
            "map\U000E0001", "\U000E0041", "\u3164", "\uFFA0", "\u2800", "\u0301", " \u2800\u0301", "ma\u2028p", "ma\u2029p", "map\uFE0F",

            // More bytes than a file's name holds, with ".json" and the draft's ".tmp".
            new string('ü', 200), new string('ü', 123) + "a", "c:d",
        ])
        {
            // Each refusal is in the editor's words, not the runtime's.
            var refusal = Game.Press(Key.Enter).Dialog.Message;
            // Only the two overlong names contain "ü", so that letter tells which refusal to
            // expect. 123 of them and an "a" take 247 bytes, and ".json.tmp" brings that to 256,
            // one more than the usual limit of 255.
            Assert.StartsWith("The map was not saved.\n" + (Game.TextOf("Input").Contains('ü') ? "The name is too long" : "A file name"), refusal);
            Game.Dialog.Ok().Wait(1);
            // Typing an empty string would press nothing and leave the old name, so the field is
            // cleared by keys.
            _ = name is "" ? Game.Press(Key.SelectAll).Press(Key.Backspace) : Game.Type(name);
        }

        Assert.Contains("not saved", Game.Press(Key.Enter).Dialog.Message);
        Assert.Equal("c:d", Game.Dialog.Ok().Wait(1).TextOf("Input"));
        // The search covers the whole data folder, not just the maps, to catch a "../" name that
        // got out of its folder.
        Assert.Equal([FileOf("gift")], Directory.GetFiles(Game.Data.Root, "*.json", SearchOption.AllDirectories));
    }

    [Fact]
    public void ANameThatFitsAFileSystemIsSavedWhateverItsScript()
    {
        // 123 letters of two bytes and the nine of ".json.tmp" make exactly 255 bytes, the longest
        // that fits. The blank U+2800 is accepted here because a visible letter follows it.
        string[] names = [new string('ü', 123), "e\u0301te", "한국어 지도", "日本の地図", "\u2800a", "game ❤"];
        foreach (var name in names)
        {
            Designer.Save(name);
            Assert.False(Game.HasDialog, name);
        }

        // The folder is listed without a filter, so a draft left behind would show up as an extra
        // name.
        var saved = Directory.GetFiles(Path.GetDirectoryName(FileOf("x"))!).Select(Path.GetFileNameWithoutExtension);
        Assert.Equal(names.Order(StringComparer.Ordinal), saved.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void TheNameIsTypedWhereverTheDialogIsPressed()
    {
        Designer.File("save").Fill("Input", "a/b");
        Game.Press(Key.Enter).Wait(1);

        // The second press of a double click on OK lands on the dialog that the first has opened again.
        var ok = WidgetTree.ScreenPointOf(Game.Find("UIWindowEditorMessageOK/ok"));
        Game.TapAt(ok).TapAt(ok).Wait(1).Type("map");
        Assert.Equal("map", Game.TextOf("Input"));
    }

    [Fact]
    public void ANamePresetFromTheFileIsCappedAsTypingIs()
    {
        // The moon takes two UTF-16 units, the 200th and the 201st. The field keeps neither half
        // of it, only the 199 letters before.
        var kept = new string('x', 199);
        File.WriteAllText(FileOf("long"), $$$"""{"meta":{"file":"{{{kept}}}🌙{{{new string('y', 100_000)}}}"},"field":{}}""");

        Designer.Load("long.json").File("save");

        Assert.Equal(kept, Game.TextOf("Input"));
        Game.Press(Key.Enter).Wait(1);
        Assert.True(File.Exists(FileOf(kept)));
    }

    [Fact]
    public void AFailedSaveIsShownAndKeepsTheOldFileTheMapAndItsName()
    {
        // The painted hole makes the open map differ from the saved castle, so the check below can
        // tell an untouched file from an overwritten one.
        Designer.Load("[R]galaxy_01").Save("castle").Load("castle.json").Mode("cell").Pick("cell_hole").Paint((0, 0));
        var (file, map) = (File.ReadAllText(FileOf("castle")), OpenMap);
        // A folder that already has the draft's name keeps the draft from being written, which
        // makes the save fail.
        Directory.CreateDirectory(FileOf("castle") + ".tmp");

        Designer.Save("castle");

        Assert.Contains("not saved", Game.Dialog.Message);
        Game.Dialog.Ok();
        Designer.File("save");
        Assert.Equal((file, map, "castle"), (File.ReadAllText(FileOf("castle")), OpenMap, Game.TextOf("Input")));
    }

    [Fact]
    public void DamagedDocumentsAreListedButLeaveTheOpenMapAloneAndTheMessageSaysWhy()
    {
        // The limits are read from the code that sets them, so the documents stay one past the
        // limit if it changes. The count of 5 in one message includes the null: three ground
        // records and two spawners.
        var (tiles, banner) = (Island(Field.Radius).Length, UIWindowEditorDirector.BannerLength);
        (string Text, string Why)[] documents =
        [
            ("", "Not a world file: it is empty"),
            ("null", "Not a world file: it holds only null"),
            ("[1]", "Not a world file: line 1 cannot be read"),
            ("""{"name":"other"}""", "Not a world file: it has no field"),
            ("""{"field":{"entitySerializeInfos":[{"id":""", "Not a world file: line 1 cannot be read"),
            ("""{"field":7}""", "Not a world file: line 1 cannot be read"),

            // Nothing in it could be placed: an unknown id, a tile off the field, a cell's id for a spawner.
            ("""
            {"field":{"entitySerializeInfos":[{"id":7},{"id":200001,"pos_x":11,"pos_y":-11},null]},
            "entities":{"entitySerializeInfos":[{"id":501001,"pos_z":-99,"shot":{}},{"id":200001,"shot":{}}]},"director":{}}
            """, "None of its 5 tiles and spawners has a known id"),
            ("""{"entities":{"entitySerializeInfos":[{"id":501001}]}}""", "None of its 1 tiles and spawners has a known id"),

            // One record more than the field has tiles, of ground and of spawners.
            (FieldOf([.. Island(Field.Radius), (0, 0)]), $"It has {tiles + 1} tiles, and the field holds only {tiles}."),
            ($$$"""{"entities":{"entitySerializeInfos":[{{{string.Join(',', Enumerable.Repeat(Spawner, tiles + 1))}}}]}}""",
                $"It has {tiles + 1} spawners, and the field holds only {tiles} tiles."),

            // A wave more than the field has tiles, and a banner a character longer than its field holds.
            ($$$"""{"director":{"squence":[{{{string.Join(',', Enumerable.Repeat("{}", tiles + 1))}}}]}}""", $"It has {tiles + 1} waves"),
            ($$$"""{"director":{"squence":[{"index":3,"message":"{{{new string('b', banner + 1)}}}"}]}}""",
                $"The banner of wave 3 has {banner + 1} characters, and the field holds {banner}."),
        ];
        foreach (var (i, document) in documents.Index())
        {
            File.WriteAllText(FileOf($"bad{i}"), document.Text);
        }

        File.WriteAllText(FileOf("locked"), "");
        // Held open without sharing until the test ends, so the editor's attempt to read the file
        // fails.
        using var writer = File.Open(FileOf("locked"), FileMode.Open, FileAccess.Write, FileShare.None);
        // The valid map is saved before the list is opened, and the list then stays open for the
        // whole loop.
        Designer.Load("[R]galaxy_01").Save("sound").File("load");
        var map = OpenMap;

        foreach (var (name, why) in documents.Select((document, i) => ($"bad{i}", document.Why)).Append(("locked", "The file cannot be read.")))
        {
            Designer.Choose($"{name}.json");
            Assert.StartsWith($"{name}.json was not loaded.\n{why}", Game.Dialog.Message);
            Game.Dialog.Ok();
            // Compared after each refusal, so that a document which changes the map is caught
            // under its own name.
            Assert.Equal(map, OpenMap);
        }

        Assert.Contains("sound.json", Listed);
    }

    [Fact]
    public void TheListReadsNoMapUntilOneIsChosen()
    {
        // Each file holds 4,194,304 letters and a little more. Reading even one into memory would
        // exceed the allowance below, which is exactly 4,194,304 bytes.
        var big = $$$"""{"meta":{"file":"{{{new string('x', 4 << 20)}}}"},"field":{}}""";
        foreach (var i in Enumerable.Range(0, 8))
        {
            File.WriteAllText(FileOf($"big{i}"), big);
        }

        // The counter covers this thread only, so it measures what the editor allocates while the
        // test drives it from here.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Designer.File("load");
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 4 << 20);
        Assert.Contains("big7.json", Listed);
    }

    [Fact]
    public void AFileIsReadAgainWhenItIsChosenFromAnOpenList()
    {
        File.WriteAllText(FileOf("mended"), "{");
        Designer.File("load").Choose("mended.json");
        Assert.StartsWith("mended.json was not loaded", Game.Dialog.Message);
        Game.Dialog.Ok();

        // The list has stayed open since the failure. Choosing the same entry must read the new
        // content, not repeat the earlier result.
        File.Copy(Battle.FileOf("galaxy_01"), FileOf("mended"), overwrite: true);
        Designer.Choose("mended.json");
        Assert.Equal(ContentOf(File.ReadAllText(FileOf("mended"))), OpenMap);
    }

    [Fact]
    public void ANameTooLongForItsRowIsCutInItsMiddleAtTheRowsOwnSize()
    {
        var name = $"start{new string('x', 190)}end🌙";
        File.WriteAllText(FileOf(name), "{}");
        File.WriteAllText(FileOf("short"), "{}");
        Designer.File("load");

        var label = Game.Find($"UIGrid/{name}.json/name").Get<Label>()!;
        // Both ends survive the cut, with the moon whole and the extension in place.
        Assert.Matches("^startx+…x+end🌙\\.json$", label.Text);
        // A fitted size equal to the font size shows that the text was shortened, not shrunk, to
        // fit its row.
        Assert.Equal((false, label.FontSize), (label.Overflows, label.FittedSize));
        Assert.Equal("short.json", Game.TextOf("UIGrid/short.json/name"));
    }

    /// <summary>
    /// The counterpart of the refusal at one tile more: a count equal to the field's size is still
    /// accepted, and each record gets a cell.
    /// </summary>
    [Fact]
    public void AMapThatFillsTheWholeFieldIsLoaded()
    {
        File.WriteAllText(FileOf("full"), FieldOf(Island(Field.Radius)));

        Designer.Load("full.json");

        Assert.Equal(Island(Field.Radius).Length, World.entities.getListCells.Count);
    }

    [Fact]
    public void WhatCanBeUsedOfAPartialRecordIsLoaded()
    {
        // Of the five ground records only the last can be placed. The others are a null, an
        // unknown id, a spawner's id and a tile off the field.
        File.WriteAllText(FileOf("part"), """
            {"meta":null,"field":{"entitySerializeInfos":[null,{"id":1},{"id":501001},{"id":200001,"pos_x":99},{"id":200001,
            "cell":{"listProp":[{"id":301101},null,{"id":7}]}}]},"entities":{"entitySerializeInfos":[{"id":200001,"shot":{}},{}]},
            "director":{"squence":[null,{"forCut":77,"message":null}]},"sky":{"hColorUp":"x"}}
            """);

        // Saving comes in between to show that what was loaded in part can also be written. The
        // director then shows the wave that followed the null one.
        Designer.Load("part.json").Save("whole").Mode("director");

        Assert.Single(World.entities.getListCells);
        Assert.Equal("77", Game.TextOf("UIGrid/btn_forCut"));
    }

    /// <summary>
    /// Repeating this record puts every spawner on the same tile, so the refusal for too many rests
    /// on their number, not their places.
    /// </summary>
    private const string Spawner = """{"id":501001,"pos_x":0,"pos_y":0,"pos_z":0,"shot":{}}""";

    /// <summary>A map with a ground record for each of those tiles.</summary>
    private static string FieldOf((int X, int Z)[] tiles)
    {
        // The three coordinates of a tile add up to zero: tile (1, 2) is written as 1, -3, 2. The
        // invariant culture keeps the minus sign one that JSON accepts.
        var records = tiles.Select(tile => string.Create(
            CultureInfo.InvariantCulture, $$"""{"id":200001,"pos_x":{{tile.X}},"pos_y":{{-tile.X - tile.Z}},"pos_z":{{tile.Z}}}"""));
        return $$$"""{"field":{"entitySerializeInfos":[{{{string.Join(',', records)}}}]}}""";
    }
}

/*
 * Files that the game keeps in its data folder are damaged or blocked here, to check what
 * survives: preferences, documents, and the device id with its spare copy. The bare game in the
 * field provides the folder, reached as game.Data or Host.Data. Preferences and devices are
 * constructed anew after the damage, so that their answers come from disk and not from memory.
 */
using Darvix.Dev.Driver;
using Darvix.Foundation;
using Darvix.Platform;
using Darvix.Platform.Device;
using Darvix.Platform.Storage;

namespace Darvix.Tests.Platform;

public sealed class StorageTests : IDisposable
{
    private readonly GameDriver game = GameDriver.Bare();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The number is what GetInt answers with a fallback of 7, so 7 means that the entry could not
    /// be read. An entry before the damage survives, and a nested one of the same name must not
    /// replace it.
    /// </summary>
    [Theory]
    [InlineData("", 7)]
    [InlineData("""{"kept": 1, "cut": "sho""", 1)]
    [InlineData("[1]", 7)]
    [InlineData("""{"kept": 1, "huge": 99999999999}""", 1)]
    [InlineData("""{"kept": 1, "nested": {"kept": 2}, "listed": [3]}""", 1)]
    [InlineData("""{"kept": 1} and more""", 1)]
    public void ADamagedPreferenceFileIsSetAsideAndWhatCanStillBeReadIsKept(string text, int kept)
    {
        var file = Path.Join(game.Data.Root, "damaged.json");
        File.WriteAllText(file, text);

        var preferences = new Preferences(file);
        preferences.SetString("name", "별");
        preferences.Save();

        Assert.Equal(kept, preferences.GetInt("kept", 7));
        Assert.Equal(text, File.ReadAllText(file + ".damaged-1"));
        var again = new Preferences(file);
        // The rewritten file is sound, so opening it again sets nothing aside and SetAsideAs is
        // null.
        Assert.Equal(("별", kept, null), (again.GetString("name"), again.GetInt("kept", 7), again.SetAsideAs));
    }

    [Fact]
    public void AFailedSaveKeepsTheOldFileAndIsTriedAgain()
    {
        var file = Path.Join(game.Data.Root, "blocked.json");
        var preferences = new Preferences(file);
        preferences.SetInt("key", 1);
        preferences.Save();

        // A folder at the path ending in .tmp makes the save fail, without an exception.
        var obstacle = Directory.CreateDirectory(file + ".tmp");
        preferences.SetInt("key", 2);
        preferences.Save();
        Assert.Equal(1, new Preferences(file).GetInt("key"));

        obstacle.Delete();
        // No value is set in between, so the preferences must remember by themselves that 2 is
        // still unsaved.
        preferences.Save();
        Assert.Equal(2, new Preferences(file).GetInt("key"));
    }

    [Fact]
    public void ADataFolderThatCannotBeMadeIsRefusedInOneLineThatNamesIt()
    {
        // A file where the parent folder should be makes the folder below it impossible to create.
        File.WriteAllText(game.Data.PathOf("obstacle"), "");
        var root = game.Data.PathOf("obstacle/data");

        var refusal = Assert.Throws<IOException>(() => new DataFolder(root)).Message;

        Assert.StartsWith($"Cannot write to the data folder {Path.GetFullPath(root)}.", refusal);
        Assert.DoesNotContain('\n', refusal);
    }

    [Fact]
    public void DocumentsStayInsideTheirFolder()
    {
        FileHelper.CreateDirectoryInDocuments("Map");
        FileHelper.writeStringToDocumentsFile("{}", "/Map/island.json");

        // A leading slash still leads into the documents folder, and the write ends the text with
        // a line break.
        Assert.Equal("{}\n", File.ReadAllText(Path.Join(game.Data.Root, "Map", "island.json")));
        Assert.Null(FileHelper.readStringFromDocumentsFile("Map/other.json"));
        // Map/.. is the documents folder itself, so the second .. would climb out of it.
        Assert.Throws<ArgumentException>(() => FileHelper.writeStringToDocumentsFile("{}", "Map/../../island.json"));
    }

    [Fact]
    public void TheDeviceIdOutlivesTheLossOfEitherCopy()
    {
        static string Id() => new SystemDevice(Host.Data, "en", _ => false, _ => { }).Id;
        var first = Id();

        File.WriteAllText(Host.Data.PathOf("device-id"), first[..9]);
        Assert.Equal(first, Id());

        // Only device-id is left now, so the Id() before must have repaired the cut copy. Likewise
        // the next one must restore the spare before device-id goes.
        File.Delete(Host.Data.PathOf("device-id.spare"));
        Assert.Equal(first, Id());

        File.Delete(Host.Data.PathOf("device-id"));
        Assert.Equal(first, Id());
    }

    [Fact]
    public void AGuestWhoLosesBothCopiesGetsTheSameIdFromTheMachine()
    {
        const string machine = "3d1219c7c4c5404aaa1f6d2a48adfda4";
        var first = DeviceOn(() => machine).Id;
        string[] copies = [Host.Data.PathOf("device-id"), Host.Data.PathOf("device-id.spare")];
        Array.ForEach(copies, File.Delete);

        Assert.Equal(first, DeviceOn(() => machine).Id);
        Assert.All(copies, copy => Assert.Equal(first, File.ReadAllText(copy)));
        Assert.NotEqual(machine, first);
        // Without fresh, the id in the files would be answered, whatever the machine.
        Assert.NotEqual(first, DeviceOn(() => "another machine", fresh: true).Id);
    }

    [Fact]
    public void AnIdThatTheFilesHoldIsKeptAndOnlyAMachineWithoutIdentityDrawsOne()
    {
        var drawn = Guid.NewGuid().ToString("N");
        File.WriteAllText(Host.Data.PathOf("device-id"), drawn);
        Assert.Equal(drawn, DeviceOn(() => "3d1219c7c4c5404aaa1f6d2a48adfda4").Id);

        // Each device starts fresh, or the second would read the id that the first had stored.
        var unknown = new[] { DeviceOn(() => null, fresh: true).Id, DeviceOn(() => null, fresh: true).Id };
        Assert.NotEqual(unknown[0], unknown[1]);
        Assert.All(unknown, id => Assert.True(Guid.TryParseExact(id, "N", out _)));
    }

    [Theory]
    [InlineData("device-id")]
    [InlineData("running.lock")]
    public void AFolderWhereAFileBelongsIsRefusedInTheGamesWords(string name)
    {
        var file = Host.Data.PathOf(name);
        Directory.CreateDirectory(file);

        // The two names are reached by different calls: Claim needs running.lock, and the device
        // needs its id file.
        var refusal = Assert.Throws<IOException>(() => name == "running.lock" ? Host.Data.Claim() : DeviceOn(() => null)).Message;

        Assert.Equal($"{file} is a folder, where the game keeps a file of its own. Move the folder away and start again.", refusal);
    }

    private static SystemDevice DeviceOn(Func<string?> machine, bool fresh = false)
    {
        if (fresh)
        {
            File.Delete(Host.Data.PathOf("device-id"));
            File.Delete(Host.Data.PathOf("device-id.spare"));
        }

        return new SystemDevice(Host.Data, "en", _ => true, _ => { }, machine);
    }
}

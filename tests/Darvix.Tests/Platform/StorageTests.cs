using Darvix.Dev;
using Darvix.Platform;

namespace Darvix.Tests;

public sealed class StorageTests : IDisposable
{
    private readonly GameDriver game = GameDriver.Bare();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("")]
    [InlineData("""{"kept": 1, "cut": "sho""")]
    [InlineData("[1]")]
    [InlineData("""{"kept": 1, "huge": 99999999999}""")]
    [InlineData("""{"kept": 1, "nested": {}}""")]
    public void ADamagedPreferenceFileIsSetAsideAndDefaultsApply(string text)
    {
        var file = Path.Join(game.Data.Root, "damaged.json");
        File.WriteAllText(file, text);

        var preferences = new Preferences(file);
        preferences.SetString("name", "별");
        preferences.Save();

        Assert.Equal(7, preferences.GetInt("kept", 7));
        Assert.Equal(text, File.ReadAllText(file + ".damaged-1"));
        Assert.Equal("별", new Preferences(file).GetString("name"));
    }

    [Fact]
    public void AFailedSaveKeepsTheOldFileAndIsTriedAgain()
    {
        var file = Path.Join(game.Data.Root, "blocked.json");
        var preferences = new Preferences(file);
        preferences.SetInt("key", 1);
        preferences.Save();

        var obstacle = Directory.CreateDirectory(file + ".tmp");
        preferences.SetInt("key", 2);
        preferences.Save();
        Assert.Equal(1, new Preferences(file).GetInt("key"));

        obstacle.Delete();
        preferences.Save();
        Assert.Equal(2, new Preferences(file).GetInt("key"));
    }

    [Fact]
    public void ADataFolderThatCannotBeMadeIsRefusedInOneLineThatNamesIt()
    {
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

        Assert.Equal("{}\n", File.ReadAllText(Path.Join(game.Data.Root, "Map", "island.json")));
        Assert.Null(FileHelper.readStringFromDocumentsFile("Map/other.json"));
        Assert.Throws<ArgumentException>(() => FileHelper.writeStringToDocumentsFile("{}", "Map/../../island.json"));
    }

    [Fact]
    public void TheDeviceIdOutlivesTheLossOfEitherCopy()
    {
        static string Id() => new SystemDevice(Host.Data, "en", _ => false, _ => { }).Id;
        var first = Id();

        File.WriteAllText(Host.Data.PathOf("device-id"), first[..9]);
        Assert.Equal(first, Id());

        File.Delete(Host.Data.PathOf("device-id.spare"));
        Assert.Equal(first, Id());

        File.Delete(Host.Data.PathOf("device-id"));
        Assert.Equal(first, Id());
    }
}

/*
 * Gives table tests a temporary folder, a stage that reads its resources there, and helpers that
 * supply tables. MainTable loads a text into the shared manager, Write places a local file, and
 * Receive sets the archive as a backend would deliver it. Dispose ends the stage and deletes the
 * folder.
 */
using Darvix.Data;
using Darvix.Engine.Core;
using Darvix.Engine.Objects;
using Vantrel.Application;

namespace Darvix.Tests.Game.Data;

/// <summary>A stage on an empty folder of assets, with a version and a clock that stands still.</summary>
public abstract class TableFixture : IDisposable
{
    protected const int Now = 1_800_000_000;
    protected const string Version = "2.7.1";
    /// <summary>
    /// The first two parts of Version. Receive locks its archive with it, so the two constants have
    /// to change together.
    /// </summary>
    protected const string Password = "2.7";

    private readonly Stage stage;

    protected TableFixture()
    {
        // The version file must be there before LoadVersion, which also needs the stage to find
        // it.
        Write("Resources/version.json", $$"""{"version": "{{Version}}"}""");
        stage = new Stage(new StageSettings(Path.Join(Folder, "Resources"), Seed: 1, new StillClock()));
        Instance.LoadVersion();
    }

    protected string Folder { get; } = Directory.CreateTempSubdirectory("darvix").FullName;

    public void Dispose()
    {
        // The stage goes first, while the folder it reads from still exists.
        stage.Dispose();
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    protected static T New<T>()
        where T : Component, new() => new SceneObject().Add<T>();

    protected static DescriptionManager MainTable(string json)
    {
        Instance.descriptionManager = New<DescriptionManager>();
        Assert.True(Instance.descriptionManager.Load(json));
        return Instance.descriptionManager;
    }

    protected string Write(string path, string text)
    {
        var file = new FileInfo(Path.Join(Folder, path));
        file.Directory?.Create();
        File.WriteAllText(file.FullName, text);
        return file.FullName;
    }

    protected byte[] Zip(string password, params (string Name, string Text)[] entries)
    {
        var archive = Path.Join(Folder, "archive.zip");
        // The entries are first written as plain files to the root of Folder, beside Resources,
        // and zipped from there.
        CompressUtil.WriteZipFile([.. entries.Select(entry => Write(entry.Name, entry.Text))], archive, password);
        return File.ReadAllBytes(archive);
    }

    protected void Receive(params (string Name, string Text)[] entries) =>
        TableArchive.Received = Convert.ToBase64String(Zip(Password, entries));

    private sealed class StillClock : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => DateTimeOffset.FromUnixTimeSeconds(Now);
    }
}

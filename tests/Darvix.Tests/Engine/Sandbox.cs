/*
 * Gives a test a temporary resource folder and a bare game that reads from it. Make writes XML
 * into the folder, reads it back as a template and instantiates it, and MakeScreen does so with a
 * panel and a camera around the widgets. Dispose ends the game and removes the folder.
 */
using Darvix.Dev.Driver;
using Darvix.Engine.Objects;
using Darvix.Engine.Templates;

namespace Darvix.Tests.Engine;

/// <summary>A bare stage on a resource folder that the test fills.</summary>
internal sealed class Sandbox : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("darvix-");
    /// <summary>
    /// Numbers the template files, so that each Make reads a file of its own and leaves the earlier
    /// ones as they were.
    /// </summary>
    private int templates;

    public Sandbox() => Game = GameDriver.Bare(resourceFolder: folder.FullName);

    public GameDriver Game { get; }

    public string Write(string name, string text)
    {
        var file = new FileInfo(Path.Join(folder.FullName, name));
        // Makes the folders within the name first, as writing the text would fail without them.
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
        return file.FullName;
    }

    public SceneObject Make(string xml) => Template.Read(Write($"t{templates++}.xml", xml)).Instantiate();

    /// <summary>Puts widgets on a panel that a camera sees.</summary>
    public SceneObject MakeScreen(string widgets) => Make($"""<panel><Camera orthographic="true" />{widgets}</panel>""");

    public void Dispose()
    {
        // The game goes before the folder that it reads from.
        Game.Dispose();
        folder.Delete(recursive: true);
    }
}

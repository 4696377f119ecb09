/*
 * Runs a MapInspector over each JSON file listed under Map and reports its problems at their
 * lines. The description table and the language texts are loaded first, because the inspector
 * looks things up in both. Each map is read inside its own Examine call, where Read turns damaged
 * data into a ContentException that names the file and line.
 */
using Darvix.Data;
using Darvix.Engine.Content;
using Darvix.Engine.Objects;
using Darvix.Foundation;
using Darvix.World;

namespace Darvix.Dev.Checks;

/// <summary>Every map can be read and keeps to the <see cref="MapInspector"/>'s rules.</summary>
public sealed class MapRule : IContentRule
{
    private const string Extension = ".json";
    private const string Lobby = "Map/game_lobby";

    public void Check(CheckReport report)
    {
        var table = new SceneObject().Add<DescriptionManager>();
        table.Load(table.getDescriptionBuffAtResourcesExtra);
        LanguageManager.GetInstance().Load();

        foreach (var path in Resources.List("Map", Extension))
        {
            var file = Path.Join(Resources.Folder, path + Extension);
            report.Examine(file, () =>
            {
                var inspector = new MapInspector(Read(file), table);
                // The lobby has no battle to win, so it is spared the checks of spawners, waves
                // and omissions.
                foreach (var (needle, problem) in path == Lobby ? inspector.LobbyProblems() : inspector.BattleProblems())
                {
                    report.AddAt(file, needle, problem);
                }
            });
        }
    }

    private static WorldManager.WorldSerializeInfo Read(string file)
    {
        try
        {
            return WorldManager.WorldSerializeInfo.Parse(File.ReadAllText(file));
        }
        catch (InvalidDataException damage)
        {
            var line = (damage.InnerException as System.Text.Json.JsonException)?.LineNumber ?? 0;
            throw new ContentException(file, (int)line + 1, damage.Message);
        }
    }
}

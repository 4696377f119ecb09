using System.Text.Json.Nodes;
using Darvix.Dev.Driver;
using Darvix.World;

namespace Darvix.Tests.Game.Editor;

/// <summary>A running level editor with an empty field and an empty documents folder.</summary>
public abstract class EditorScene : IDisposable
{
    protected GameDriver Game { get; } = GameDriver.AtEditor();

    protected Designer Designer => new(Game);

    protected static WorldManager World => Designer.World;

    protected string Maps => Directory.CreateDirectory(Game.Data.PathOf("Map")).FullName;

    /// <summary>The names of the entries in the open list.</summary>
    protected string[] Listed => [.. Game.Find("UIGrid").Children.Select(entry => entry.Name)];

    /// <summary>What a save of the open map would hold.</summary>
    protected static string OpenMap => ContentOf(World.Serialize("open").ToJson());

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A world file without its name, its date and its entities' ids, and with its tiles in one order.</summary>
    internal static string ContentOf(string text)
    {
        var map = WorldManager.WorldSerializeInfo.Parse(text);
        map.meta = null;

        // The tint's alpha only tells how far the sky had faded in.
        map.sky?.hColorTint = map.sky.hColorTint?[..6];
        map.field!.entitySerializeInfos = [.. map.field.entitySerializeInfos!.OrderBy(tile => (tile!.pos_x, tile.pos_y))];
        var json = JsonNode.Parse(map.ToJson())!;
        foreach (var part in (string[])["field", "entities"])
        {
            foreach (var record in json[part]!["entitySerializeInfos"]!.AsArray())
            {
                record!.AsObject().Remove("uid");
            }
        }

        return json.ToJsonString();
    }

    protected string FileOf(string name) => Path.Join(Maps, $"{name}.json");
}

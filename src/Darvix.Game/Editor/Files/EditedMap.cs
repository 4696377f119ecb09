using System.Text.Json.Nodes;
using Darvix.UI;
using Darvix.World;

namespace Darvix.Editor;

/// <summary>
/// The map on the editor's field: whether it holds work that no file has, and a copy of it while a test play borrows the
/// field, so that editing goes on where it stopped.
/// </summary>
public sealed class EditedMap
{
    private string? settled;
    private Loan? lent;

    private static WorldManager World => WorldManager.Current;

    /// <summary>Whether the map differs from what was last loaded, saved or emptied. Its sky and name are no part of it.</summary>
    public bool IsChanged => Content() != settled;

    /// <summary>What the field holds is now as good as a file, or as the empty field.</summary>
    public void Settle() => settled = Content();

    /// <summary>Does what would replace the map, after the designer has agreed to drop the work that no file has.</summary>
    public void Replace(string verb, UIWindow.Delegate replace)
    {
        if (IsChanged)
        {
            Instance.windowManager.ShowWindowMessageYesOrNo(null, $"Your changes are not saved.\nWant to \"{verb}\"?", replace);
        }
        else
        {
            replace();
        }
    }

    /// <summary>Keeps the open map, with its changes, before a test play empties the field.</summary>
    public void Lend()
    {
        // A copy of its own, as the records may be those that the field is still placing.
        var copy = WorldManager.WorldSerializeInfo.Parse(World.Serialize(Instance.Serial).ToJson());
        lent = new(copy, settled, IsSkyOn: World.sky.colorTint.A > 0);
    }

    /// <summary>Puts the lent map back on the emptied field; with none lent, the empty field is where editing starts.</summary>
    public void TakeBack()
    {
        if (lent is { } loan)
        {
            World.Deserialize(loan.Map, loan.IsSkyOn);
            (settled, lent) = (loan.Settled, null);
        }
        else
        {
            Settle();
        }
    }

    /// <summary>The map as a file would hold it, without what changes by itself: the ids of entities, the date, and the sky's fading.</summary>
    private static string Content()
    {
        var map = World.Serialize(serial: "");
        (map.meta, map.sky) = (null, null);
        var json = JsonNode.Parse(map.ToJson())!;
        foreach (var part in (string[])["field", "entities"])
        {
            foreach (var record in json[part]?["entitySerializeInfos"]?.AsArray() ?? [])
            {
                record?.AsObject().Remove("uid");
            }
        }

        return json.ToJsonString();
    }

    private sealed record Loan(WorldManager.WorldSerializeInfo Map, string? Settled, bool IsSkyOn);
}

/*
 * Turns the rows of all tables into one flat list of what they name, so that a rule can test
 * references without knowing the types of rows. AllIn walks the tables and asks TargetsOf, which
 * chooses by the row's type; a Description goes on to a second switch by its own type. Each target
 * becomes a record with its file and row id, by which ReportMissing finds the line. A new type or
 * column that names something is not seen until it has a case here.
 */
using System.Text.Json;
using Darvix.Data;
using static Darvix.Dev.Checks.TableTarget;
using GalaxyRow = Vantrel.Galaxy.Description;

namespace Darvix.Dev.Checks;

/// <summary>Something that a row names.</summary>
public sealed record TableReference(string File, int RowId, TableTarget Kind, string Name)
{
    /// <summary>All that the rows of all tables name.</summary>
    public static IEnumerable<TableReference> AllIn(TableSet tables) =>
        from table in tables.Documents
        from row in table.Value.AllRows()
        from target in TargetsOf(row)
        select new TableReference(table.Key, row.id, target.Kind, $"{target.Name}");

    /// <summary>
    /// The comma ends the number, so that id 12 does not match the line of id 120.
    /// </summary>
    public void ReportMissing(CheckReport report) => report.AddAt(File, $"\"id\": {RowId},", $"There is no {Kind} \"{Name}\".");

    /// <summary>
    /// Cases are tried from the top, so StarRow gets only what the galaxy and constellation cases
    /// above it leave, such as rewards. A disabled trauma falls through to the last case and names
    /// nothing. Names are objects because some are ids and some texts; AllIn turns both into text.
    /// </summary>
    private static (TableTarget Kind, object Name)[] TargetsOf(TableRow any) => any switch
    {
        Description row => TargetsOf(row),
        GalaxyRow { type: GalaxyRow.TYPE.Galaxy } row => [.. TargetsOfStar(row)],
        GalaxyRow { type: GalaxyRow.TYPE.Stage } row => [(Map, row.starMapDescription)],
        Vantrel.Constellation.Description { type: Vantrel.Constellation.Description.TYPE.Constellation } row =>
        [
            (Text, row.name),
            (TemplateKey, $"{row.name}_model"),
            (TemplateKey, $"{row.name}_position"),
            .. Listed(row.strParameter0, ConstellationStageOrReward),
        ],
        Vantrel.Constellation.Description { type: Vantrel.Constellation.Description.TYPE.Stage } row => [(Map, row.MapDescription)],
        StarRow row => [(row.rewardType == StarRow.REWARD.ITEM ? Accessory : Currency, row.rewardName)],
        Vantrel.Trauma.Description { enable: true } row =>
        [
            (Map, row.descriptionMap), (Accessory, row.reward), (Icon, row.iconName),
            (Text, row.name), (Text, row.message), (Text, row.messageFailure),
        ],
        Vantrel.Store.Description row => [(Currency, row.MetaName), (Icon, row.iconName), .. Listed(row.SetItemList, AccessoryId)],
        Vantrel.Present.Description row => [(Currency, row.MetaName)],
        Vantrel.Achievement.Description row => [(Currency, row.RewardName), (Text, row.name), (Text, $"desc({row.name})")],
        _ => [],
    };

    /// <summary>
    /// Units are recognised by a method and not by one type, so they come first. Optional columns
    /// have cases of their own: an action prop without a message and an item without a buff effect
    /// leave that target out, since an empty name would be looked up like any other.
    /// </summary>
    private static (TableTarget, object)[] TargetsOf(Description row) => row.type switch
    {
        _ when row.IsDescriptionTypeUnit() => Templates(row.strMaskTemplate, row.strLHWeaponTemplate, row.strRHWeaponTemplate),
        Description.Type.Cell => Templates(row.strDevCellTemplate),
        Description.Type.Prop => Templates(row.strPropTemplate),
        Description.Type.Drama => [(Script, row.name)],
        Description.Type.Shot => row.generateType switch
        {
            Description.GenerateType.drama => [(Dialogue, row.strAction)],
            Description.GenerateType.actionprop when row.strActionMessage == "" => [(ActionProp, row.strAction)],
            Description.GenerateType.actionprop => [(ActionProp, row.strAction), (Text, row.strActionMessage)],
            _ => [(Unit, row.strShotUnitName)],
        },
        Description.Type.Map => [(Level, row.strMapData), (Message, row.intMessage)],
        Description.Type.Wealth => [(Icon, row.iconName), (Text, row.name)],
        Description.Type.Item when row.buffEffectTemplateName == "" =>
            [(Icon, row.iconName), (Text, row.name), .. Templates(row.itemTemplateName)],
        Description.Type.Item => [(Icon, row.iconName), (Text, row.name), .. Templates(row.itemTemplateName, row.buffEffectTemplateName)],
        Description.Type.MessageWin or Description.Type.MessageLose => [(Text, row.messageKey)],
        _ => [],
    };

    private static IEnumerable<(TableTarget, object)> TargetsOfStar(GalaxyRow star)
    {
        // The refresh star is neither a stage nor a reward, so its starID would be looked up in
        // vain. Its links are still followed.
        if (star.starID != StarRow.RefreshStar)
        {
            yield return (GalaxyStageOrReward, star.starID);
        }

        // A star has a fixed number of slots for links, and the unused ones hold NoLink.
        foreach (var next in Enumerable.Range(0, GalaxyRow.LinkCount).Select(star.nextStar).Where(next => next != GalaxyRow.NoLink))
        {
            yield return (GalaxyStar, next);
        }
    }

    /// <summary>
    /// Drops only the NoWeapon marker. An empty key is kept and becomes a reference, so a caller
    /// must leave out an optional template itself.
    /// </summary>
    private static (TableTarget, object)[] Templates(params string[] keys) =>
        [.. keys.Where(key => key != Description.NoWeapon).Select(key => (TemplateKey, (object)key))];

    /// <summary>The ids in a JSON array. A text that is no such array is named whole, and so leads nowhere.</summary>
    private static (TableTarget, object)[] Listed(string json, TableTarget kind)
    {
        try
        {
            // Empty text and JSON null both mean no ids. The refresh star is skipped, as it has no
            // row: [11, 12, -1] gives 11 and 12.
            var ids = json == "" ? [] : JsonSerializer.Deserialize(json, DevJson.Default.Int32Array) ?? [];
            return [.. ids.Where(id => id != StarRow.RefreshStar).Select(id => (kind, (object)id))];
        }
        catch (JsonException)
        {
            return [(kind, json)];
        }
    }
}

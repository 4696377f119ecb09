using Darvix.Data;
using Darvix.Engine.Objects;
using Darvix.Engine.Widgets;
using Darvix.Pieces;
using Darvix.UI;
using Darvix.World;

namespace Darvix.Screens.Modes;

/// <summary>A face for each unit that the map will spawn. It drains with the unit's health and goes when the unit dies.</summary>
public sealed class UnitList(SceneObject block)
{
    private const int PlayerSide = 1;
    private const float DrainedAlpha = 0.3f;

    private readonly Grid goMonsterGrid = block.Child<Grid>("grid");
    private readonly SceneObject goMonsterItem = block.Child("prefabItem");

    // An entry has the name that its spawner gives to the unit.
    private readonly Dictionary<string, ProgressBar> dicMonster = [];

    public void Clear()
    {
        goMonsterGrid.Object.DestroyChildren();
        dicMonster.Clear();
    }

    public void InitializeMonsterGrid()
    {
        Clear();
        foreach (var spawner in WorldManager.Current.entities.getListShots)
        {
            makeMonsterGirdItemByShotEntity(spawner);
        }
    }

    /// <summary>Lists the unit that a spawner will bring; null for a spawner of anything else.</summary>
    public SceneObject? makeMonsterGirdItemByShotEntity(Entity spawner)
    {
        var row = spawner.description;
        if (!row.IsPlayerSpawner && row is not { type: Description.Type.Shot, generateType: Description.GenerateType.unit })
        {
            return null;
        }

        var (side, face) = row.intTeamSide == PlayerSide ? ("A", "IconDarvixBlue") : ("B", "IconDarvixRed");
        var item = goMonsterGrid.AddCopy(goMonsterItem);
        item.Name = $"unit_{side}_{spawner.uid}";
        item.SetImage("Foreground", face);
        item.SetImage("Background", face);
        item.Child<Sprite>("Background").Alpha = DrainedAlpha;
        dicMonster[item.Name] = item.Child<ProgressBar>("Progress Bar");
        return item;
    }

    public void RefreshHealth()
    {
        foreach (var unit in WorldManager.Current.entities.getListUnits)
        {
            if (unit.comLife is { } life && dicMonster.TryGetValue(unit.Object.Name, out var bar))
            {
                bar.Value = life.HPNormalized;
            }
        }
    }

    public void Remove(Entity unit)
    {
        if (dicMonster.Remove(unit.Object.Name, out var bar))
        {
            bar.Object.Parent?.Destroy();
        }
    }
}

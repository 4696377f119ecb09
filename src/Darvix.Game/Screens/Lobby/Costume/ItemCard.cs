using Darvix.Data;
using Darvix.Engine.Widgets;
using Darvix.UI;

namespace Darvix.Screens.Lobby;

/// <summary>What the two popups about an accessory share: its picture, its name and a tile for each of its buffs.</summary>
public abstract class ItemCard : UIWindow
{
    protected override void OnCreate()
    {
        Object.OnClick("menuSystem/back", SelfHide);
        Object.OnClick("ok", SelfHide);
    }

    protected override void OnShow() => clipPopup.Play();

    /// <param name="level">The level whose buffs are listed.</param>
    protected void Describe(Description row, int level, bool withNumbers, bool isLocked)
    {
        Object.SetImage("portrait/SpriteItem", row.iconName);
        Object.SetActive("portrait/locked", isLocked);
        Object.Localize("heading/name", row.name);

        var grid = Object.Child<Grid>("gridBuff");
        grid.Object.DestroyChildren();
        foreach (var buff in BuffLook.All.Where(buff => row.Buff(buff.Kind, level) > 0))
        {
            var tile = grid.AddCopy(Object.Child("prefabGridBuffItem"));
            tile.Name = buff.StatName;
            tile.SetImage("icon", buff.Icon);
            tile.Localize("name", buff.StatKey);
            tile.SetActive("value", withNumbers);
            tile.SetText("value", BuffLook.Percent(row.Buff(buff.Kind, level)));
        }

        grid.Arrange();
    }
}

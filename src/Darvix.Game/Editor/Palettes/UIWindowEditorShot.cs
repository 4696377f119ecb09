/*
 * Spreads the unit spawners of the table over tabs by side. TabOf decides both whether a row
 * belongs here and which tab is its home, and the base class lists it under that tab and under the
 * one for all. ShotItem adds side and unit to the texts of SpawnerItem.
 */
using Darvix.Data;
using Darvix.Engine.Objects;
using Darvix.UI;
using static Darvix.Data.Description.GenerateType;

namespace Darvix.Editor;

/// <summary>The palette of unit spawners, by side.</summary>
public sealed class UIWindowEditorShot()
    : TabbedPalette<UIWindowEditorShot.ShotItem, UIWindowEditorShot.slot, UIWindowEditorShot.GRID_LIST_TYPE>(
        "UIWindowEditorShotItem", slot.all, GRID_LIST_TYPE.LIST_ITEM)
{
    /// <summary>The window's one list.</summary>
    public enum GRID_LIST_TYPE
    {
        LIST_ITEM,
    }

    /// <summary>The tabs, numbered like the sides of the table.</summary>
    public enum @slot
    {
        /// <summary>
        /// TabOf casts a row's side straight to this enum, so the numbers must match the table: -1
        /// enemy, 1 player, 2 neutral.
        /// </summary>
        angry = -1,
        happy = 1,
        totem = 2,
        all = 3,
    }

    /// <summary>
    /// A side without a tab, such as 0, still casts to a value that is not null, so its row is
    /// listed under all and under no other tab.
    /// </summary>
    protected override slot? TabOf(Description row) =>
        row is { type: Description.Type.Shot, generateType: not (drama or actionprop or etc) } ? (slot)row.intTeamSide : null;

    /// <summary>A spawner of a unit.</summary>
    public sealed class ShotItem : SpawnerItem, ITabbedItem<slot>
    {
        public slot selectSlot { get; init; } = slot.all;

        internal override void Describe(SceneObject window, bool isDelete)
        {
            base.Describe(window, isDelete);
            // Caught before SideName, which would call side 2 "all".
            var side = description?.intTeamSide == NeutralSide ? "[FFFF00FF]neutral" : SideName;
            window.SetText("selectInfo/targetSide", $"targetSide: {side}");
            window.SetText("selectInfo/unit", $"unit: {Shown(description?.strShotUnitName)}");
            window.SetText("delete/Label2", isDelete ? "delete" : "new");
        }

        protected override void Fill(SceneObject line, Description row, Action select)
        {
            base.Fill(line, row, select);
            line.SetText("targetSide", $"targetSide: {SideName}");
            line.SetText("unit", $"mask: {row.strShotUnitName}");
        }
    }
}

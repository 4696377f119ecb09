using Darvix.Data;
using Darvix.Engine.Objects;
using Darvix.UI;

namespace Darvix.Editor;

/// <summary>The palette of props, by season: the ground that is seen on a cell, and what stands on it.</summary>
public sealed class UIWindowEditorProp()
    : TabbedPalette<UIWindowEditorProp.PropItem, UIWindowEditorProp.slot, UIWindowEditorProp.GRID_LIST_TYPE>(
        "UIWindowEditorPropItem", slot.all, GRID_LIST_TYPE.LIST_ITEM)
{
    /// <summary>The window's one list.</summary>
    public enum GRID_LIST_TYPE
    {
        LIST_ITEM,
    }

    /// <summary>The tabs, numbered like the seasons of the table.</summary>
    public enum @slot
    {
        common,
        spring,
        summer,
        fall,
        winter,
        bossA,
        all,
    }

    protected override slot? TabOf(Description row) => row.IsDescriptionType(Description.Type.Prop) ? (slot)row.seasonType : null;

    /// <summary>A prop to add or to take away.</summary>
    public sealed class PropItem : PaletteItem, ITabbedItem<slot>
    {
        /// <summary>Whether a tap adds the prop; otherwise it removes it.</summary>
        public bool isNew { get; private set; } = true;

        public slot selectSlot { get; init; } = slot.all;

        internal override void Describe(SceneObject window, bool isDelete)
        {
            window.SetText("select_id", $"id : {Shown(description?.id)}");
            window.SetText("select_name", $"name : {Shown(description?.name)}");
            window.SetText("select_mode", ModeText(isNew && !isDelete));
            window.SetText("delete/Label2", isDelete ? "clear" : "add");
        }

        protected override void Fill(SceneObject line, Description row, Action select)
        {
            line.SetText("id", $"ID :{row.id}");
            line.SetText("description", "description : none");
            line.OnClick("select", () => SelectTo(add: true));
            line.OnClick("mode", () => SelectTo(add: !isNew));

            void SelectTo(bool add)
            {
                isNew = add;
                line.SetText("mode/Label", ModeText(add));
                select();
            }
        }

        private static string ModeText(bool adds) => adds ? "mode : new at" : "mode : delete at";
    }
}

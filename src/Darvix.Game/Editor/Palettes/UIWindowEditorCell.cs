/*
 * Lists the Cell rows of the table whenever the window is shown, and writes their block state and
 * reposition value in two places. Fill writes the line of an entry that has a row, while Describe
 * writes the selection panel and must also cope with an entry that has none.
 */
using Darvix.Data;
using Darvix.Engine.Objects;
using Darvix.UI;

namespace Darvix.Editor;

/// <summary>The palette of cells: whether a tile bears a unit, blocks it or lets it fall.</summary>
public sealed class UIWindowEditorCell() : Palette<UIWindowEditorCell.CellItem>("UIWindowEditorCellItem")
{
    protected override void OnShow() => AddItems(row => row.IsDescriptionType(Description.Type.Cell));

    /// <summary>A kind of cell.</summary>
    public sealed class CellItem : PaletteItem
    {
        internal override void Describe(SceneObject window, bool isDelete)
        {
            var (state, reposition) = (Shown(description?.initBlockState), Shown(description?.isReposition));
            window.SetText("select_id", $"id : {Shown(description?.id)}");
            window.SetText("select_name", $"name : {Shown(description?.name)}");
            window.SetText("select_ispass", $"State : {state}, Repos : {reposition} ");
            // Hidden for the erasing entry as well as for an empty selection, since neither has a
            // row.
            window.SetActive("select_option", description is not null);
            window.SetText("select_option/select_text", $"{state}-[{reposition}]");
            // The flag decides here, not the missing row: an empty selection has no row either,
            // yet reads "new".
            window.SetText("delete/Label2", isDelete ? "delete" : "new");
        }

        protected override void Fill(SceneObject line, Description row, Action select)
        {
            line.SetText("description", $"blockState: {row.initBlockState}\nreposition: [{row.isReposition}]");
            line.SetText("option/select_text", $"{row.initBlockState}\n[{row.isReposition}]");
        }
    }
}

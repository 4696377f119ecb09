/*
 * Lists the Shot rows generated as drama whenever the window is shown. DramaItem extends only the
 * panel texts; the wave buttons of its lines are wired by the Fill that it inherits from
 * SpawnerItem.
 */
using Darvix.Data;
using Darvix.Engine.Objects;
using Darvix.UI;

namespace Darvix.Editor;

/// <summary>The palette of dialogue spawners.</summary>
public sealed class UIWindowEditorDrama() : Palette<UIWindowEditorDrama.DramaItem>("UIWindowEditorDramaItem")
{
    public void AddDramaShotsItem() =>
        AddItems(row => row is { type: Description.Type.Shot, generateType: Description.GenerateType.drama });

    protected override void OnShow() => AddDramaShotsItem();

    /// <summary>A spawner of a dialogue.</summary>
    public sealed class DramaItem : SpawnerItem
    {
        internal override void Describe(SceneObject window, bool isDelete)
        {
            base.Describe(window, isDelete);
            // SideName has no case of its own for the neutral side, so a row of side 2 reads
            // "all".
            window.SetText("selectInfo/targetSide", $"targetSide: {SideName}");
            window.SetText("selectInfo/unit", $"mask: {Shown(description?.strAction)}");
            window.SetText("selectInfo/weapon", $"weapon: {Shown(description?.strActionProp)}");
            window.SetText("delete/Label2", isDelete ? "delete" : "new");
        }
    }
}

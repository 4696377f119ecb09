/*
 * Lists the Shot rows generated as actionprop whenever the window is shown, and adds the action
 * and the valid wave to what a spawner entry displays. Wave stepping and the id, name and wave
 * texts come from SpawnerItem, so both overrides call their base first.
 */
using Darvix.Data;
using Darvix.Engine.Objects;
using Darvix.UI;

namespace Darvix.Editor;

/// <summary>The palette of action-prop spawners: count mats, pins, tips and touch hints.</summary>
public sealed class UIWindowEditorActProp() : Palette<UIWindowEditorActProp.ActPropItem>("UIWindowEditorActionPropItem")
{
    public void AddActPropShotsItem() =>
        AddItems(row => row is { type: Description.Type.Shot, generateType: Description.GenerateType.actionprop });

    protected override void OnShow() => AddActPropShotsItem();

    /// <summary>A spawner of an action prop.</summary>
    public sealed class ActPropItem : SpawnerItem
    {
        internal override void Describe(SceneObject window, bool isDelete)
        {
            base.Describe(window, isDelete);
            window.SetText("selectInfo/type", $"type: {Shown(description?.strAction)}");
            window.SetText("selectInfo/level", $"level: {Shown(description?.intValidWave)}");
        }

        protected override void Fill(SceneObject line, Description row, Action select)
        {
            // The base wires the minus and plus buttons; without it the entry's wave would stay at
            // 0.
            base.Fill(line, row, select);
            line.SetText("type", $"type:{row.strAction}");
            line.SetText("level", $"valid wave:{row.intValidWave}");
        }
    }
}

/*
 * Keeps a marker under a unit, from its first step until it dies or is destroyed. Entity moves the
 * marker when its CurrentCell changes, while UpdateCurrent refreshes the tint at each step. The
 * side's colour is set once, on creation, and the tint on top of it carries the fading.
 */
using Darvix.Engine.Content;
using Darvix.Engine.Maths;
using Darvix.Engine.Models;
using Darvix.Engine.Objects;
using Darvix.Engine.Templates;
using Darvix.Foundation;

namespace Darvix.Pieces;

/// <summary>The marker on the cell that a unit occupies, in its side's colour. It fades as the unit leaves the cell's centre.</summary>
public sealed class EntityObjetUI : EntityComponent, IDieListener
{
    private const string MarkerTemplate = "World/Objet/UiCellLocation/prefabUICellLocation";

    private SceneObject? objetCurrent;
    private Material? material;

    /// <summary>
    /// Neutral is tested first, so it wins over either side.
    /// </summary>
    private Color SideColor => entity.bNeutral ? SceneUtil.ColorNeutralCurrent
        : entity.bAttacker ? SceneUtil.ColorMineCurrent
        : SceneUtil.ColorEnemyCurrent;

    public void InitializeObjetCurrent()
    {
        // Must come before entity.Tile is read, which throws for an entity without a cell.
        if (!description.IsDescriptionTypeUnit())
        {
            return;
        }

        // The marker is the unit's sibling, not its child, so it stays on the cell while the unit
        // walks, and has to be destroyed separately.
        objetCurrent = Resources.Require<Template>(MarkerTemplate).Instantiate(Object.Parent);
        SceneUtil.SetLayerRecursively(objetCurrent, "Default");
        SetPositionCurrent(entity.Tile.Transform.Position);
        objetCurrent.Active = true;
        objetCurrent.Name = $"current-Objet-{description.name}";
        material = objetCurrent.Find("mesh")?.Get<Model>()?.Material;
        material?.Color = SideColor;
    }

    public void SetPositionCurrent(Vector3 position) => objetCurrent?.Transform.Position = position;

    public void UpdateCurrent()
    {
        if (material is null)
        {
            return;
        }

        var cell = entity.Tile;
        // Invisible while the unit drops or plops, or on a cell whose entity is impassable.
        // Otherwise each unit of distance from the centre takes 1 off the alpha: 0.3 away, it is
        // 0.3 below neutral.
        material.Tint = entity.comMove is { IsDrop: true } or { IsPlopping: true } || cell.getCellEntity?.comCell is { isPassable: false }
            ? Color.Clear
            : Material.NeutralTint with { A = Material.NeutralTint.A - Vector3.Distance(cell.Transform.Position, Transform.Position) };
    }

    public void DestroyCurrent()
    {
        objetCurrent?.Destroy();
        (objetCurrent, material) = (null, null);
    }

    public void OnDie() => DestroyCurrent();

    protected override void OnFirstStep()
    {
        // A unit can be killed in the step that makes it, and then nothing would remove the marker before its body.
        if (!entity.IsDead())
        {
            InitializeObjetCurrent();
        }
    }

    protected override void OnStep() => UpdateCurrent();

    protected override void OnDestroyed() => DestroyCurrent();
}

using Darvix.Data;
using Darvix.Engine.Objects;

namespace Darvix.Pieces;

/// <summary>The registry of the battle world. It makes, lists and destroys every placed object.</summary>
public sealed partial class Entities : Component
{
    private const int MinUID = 0;
    private const int MaxUID = 19999;

    private readonly List<Entity> listProps = [];
    private readonly List<Entity> listEntities = [];
    private readonly UIDManager uidManager = new(MinUID, MaxUID);

    // These are lists, so that a loop over them allocates nothing. Only the registry changes them.

    /// <summary>In creation order. A dead unit stays listed until it is removed.</summary>
    public List<Entity> getListUnits { get; } = [];

    public List<Entity> getListCells { get; } = [];

    public List<Entity> getListShots { get; } = [];

    public List<Entity> getListDrama { get; } = [];

    public List<Entity> getListActionProps { get; } = [];

    public List<Entity> getListActionPropIgnores { get; } = [];

    public void Initialize()
    {
    }

    public void Destroy(Entity entity) => Remove(entity, ListOf(entity.description.type));

    public void DestroyUnit(Entity entity) => Remove(entity, getListUnits);

    public void DestroyCell(Entity entity) => Remove(entity, getListCells);

    public void DestroyProp(Entity entity) => Remove(entity, listProps);

    public void DestroyActionProp(Entity entity) => Remove(entity, getListActionProps);

    public void DestroyActionPropIgnore(Entity entity) => Remove(entity, getListActionPropIgnores);

    public void DestroyDrama(Entity entity) => Remove(entity, getListDrama);

    public void DestroyShot(Entity entity) => Remove(entity, getListShots);

    public void DestoryEtc(Entity entity) => Remove(entity, null);

    public void Clear()
    {
        foreach (var kind in Enum.GetValues<Description.Type>())
        {
            ListOf(kind)?.Clear();
        }

        uidManager.Clear();
        foreach (var entity in listEntities)
        {
            entity.Object.Destroy();
        }

        listEntities.Clear();
        HudLayer.ForgetPopups();
        StopRoutines();
    }

    private List<Entity>? ListOf(Description.Type kind) => kind switch
    {
        Description.Type.Unit or Description.Type.Trauma or Description.Type.Supporter => getListUnits,
        Description.Type.Cell => getListCells,
        Description.Type.Prop => listProps,
        Description.Type.ActionProp => getListActionProps,
        Description.Type.ActionPropIgnore => getListActionPropIgnores,
        Description.Type.Drama => getListDrama,
        Description.Type.Shot => getListShots,
        _ => null,
    };

    private void Remove(Entity entity, List<Entity>? listOfKind)
    {
        // The props of a cleared map get here at the end of the step, when their ids may already belong to the next map.
        if (uidManager.Find(entity.uid) == entity)
        {
            uidManager.Remove(entity.uid);
        }

        listOfKind?.Remove(entity);
        listEntities.Remove(entity);
        entity.Object.Destroy();
    }
}

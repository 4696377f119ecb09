/*
 * Builds entities and enters them in the registry. The public methods for one kind check the table
 * row and end in CreateEntity, which picks the parent, lets CreateEntityImpl build the object,
 * then lists it and registers its uid. Units and props are instantiated from templates, while
 * other kinds start as an empty scene object.
 */
using Darvix.Data;
using Darvix.Engine.Maths;
using Darvix.Engine.Objects;
using Darvix.Foundation;
using Darvix.World;

namespace Darvix.Pieces;

// Every way to make an entity answers null for a row that is missing or of another kind.
public sealed partial class Entities
{
    /// <summary>The template key of a unit's body.</summary>
    public static string BodyOf(Description desc, bool bAttacker) => (desc.type, desc.strUnitType) switch
    {
        (Description.Type.Unit, _) => bAttacker ? "playerBody" : "enemyBody",
        (_, UnitClass.Summoner) => "traumaABody",
        (_, UnitClass.Puncher) => "traumaBBody",
        (_, UnitClass.Supporter) => "supporterABody",
        _ => "enemyBody",
    };

    public Entity? CreateUnit(Description? description, Cell pos, Vector3 dir, bool bAttacker, bool bNeutral, int waveIndex) =>
        description is not null && description.IsDescriptionTypeUnit()
            ? CreateEntity(UIDManager.NO_UID, description, pos, dir, bAttacker, bNeutral, waveIndex)
            : null;

    public Entity? CreateShot(Description? description, Cell pos, int waveIndex) =>
        Create(Description.Type.Shot, description, pos, waveIndex);

    public Entity? CreateCell(Description? description, Cell pos) => Create(Description.Type.Cell, description, pos);

    public Entity? CreateProp(Description? description) => Create(Description.Type.Prop, description, null);

    public Entity? CreateActionProp(Description? description, Cell pos) => Create(Description.Type.ActionProp, description, pos);

    public Entity? CreateActionPropIgnore(Description? description, Cell pos) =>
        Create(Description.Type.ActionPropIgnore, description, pos);

    public Entity? CreateDramaScript(Description? description, Cell pos) => Create(Description.Type.Drama, description, pos);

    public Entity? CreateEntity(int uid, Description desc, Cell? pos, Vector3 dir, bool bAttacker, bool bNeutral, int waveIndex)
    {
        // A cell entity hangs under the map cell's own object, so without a position it has no
        // parent and is refused; other kinds hang under the registry.
        var parent = desc.type == Description.Type.Cell ? pos?.Object : Object;
        // Props and drama scripts are initialized without a cell, even when the caller passes one.
        var cell = desc.type is Description.Type.Prop or Description.Type.Drama ? null : pos;
        // The cheap checks come first, so a kind without a list or parent is refused before any
        // object is made.
        if (ListOf(desc.type) is not { } listOfKind
            || parent is null
            || CreateEntityImpl(desc, cell, dir, bAttacker, bNeutral, parent, waveIndex) is not { } entity)
        {
            return null;
        }

        // Listed before the uid is registered, so that Destroy can undo everything if the uid is
        // refused. listEntities follows only on success.
        listOfKind.Add(entity);
        if (!uidManager.Add(uid, entity))
        {
            Destroy(entity);
            return null;
        }

        listEntities.Add(entity);
        return entity;
    }

    /// <summary>Makes an entity's object without listing it; null when its template is missing.</summary>
    public Entity? CreateEntityImpl(
        Description desc, Cell? pos, Vector3 dir, bool bAttacker, bool bNeutral, SceneObject parent, int waveIndex)
    {
        var made = desc.IsDescriptionTypeUnit() ? MakeUnit(desc, bAttacker)
            : desc.type == Description.Type.Prop ? MakeFromTemplate(desc.strPropTemplate)
            : new SceneObject();
        if (made is null)
        {
            return null;
        }

        var entity = made.Add<Entity>();
        entity.Initialize(desc, pos, bAttacker, bNeutral, waveIndex);
        SceneUtil.MakeParent(made, parent);
        // A zero direction means that none was given, as from Create, and leaves the rotation
        // alone; otherwise entity and object are turned together.
        if (dir != Vector3.Zero)
        {
            entity.SetDirection(dir);
            made.Transform.Rotation = Rotations.Look(dir);
        }

        return entity;
    }

    private static SceneObject? MakeUnit(Description desc, bool bAttacker)
    {
        var body = MakeFromTemplate(BodyOf(desc, bAttacker));
        // The mask is optional: a body without this bone is still returned, whereas a missing body
        // gives null and stops the creation.
        if (body?.Find("MaskBone_01") is { } bone)
        {
            EntityTemplates.Mount(desc.strMaskTemplate, bone);
        }

        return body;
    }

    private static SceneObject? MakeFromTemplate(string key) => EntityTemplates.Find(key)?.Instantiate();

    /// <summary>
    /// A null description compares as a null type, which equals no kind, so one test covers both a
    /// missing row and a wrong one.
    /// </summary>
    private Entity? Create(Description.Type kind, Description? description, Cell? pos, int waveIndex = 0) =>
        description?.type == kind
            ? CreateEntity(UIDManager.NO_UID, description, pos, Vector3.Zero, bAttacker: false, bNeutral: false, waveIndex)
            : null;
}

/*
 * Builds an entity from its table row: AddComponents picks the components by the row's type and,
 * for action props, by its name as well. Each component is kept in a property, so that other code
 * can reach it without a search. Since a property may be null, callers test it first, as Appearing
 * does with comMove and comAI.
 */
using Darvix.Data;
using Darvix.Foundation;

namespace Darvix.Pieces;

// Which components each kind of entity gets. A reference stays null for the kinds that lack the component.
public sealed partial class Entity
{
    public EntityMove? comMove { get; private set; }

    public EntityAttack? comAttack { get; private set; }

    public EntityLife? comLife { get; private set; }

    public EntityMotion? comMotion { get; private set; }

    public EntityAI? comAI { get; private set; }

    public EntityHUD? comHUD { get; private set; }

    public EntityObjetUI? comObjetUI { get; private set; }

    public EntityPathDrawing? comPathDrawing { get; private set; }

    public EntityDramaScript? comDramaScript { get; private set; }

    public EntityCell? comCell { get; private set; }

    public EntityProp? comProp { get; private set; }

    public EntityCountMat? comCountMat { get; private set; }

    public EntityTouchEffectMat? comTouchEffectMat { get; private set; }

    public EntityPinMessage? comEntityPinMessage { get; private set; }

    public EntityTipMessage? comEntityTipMessage { get; private set; }

    public EntityShot? comShot { get; private set; }

    public EntityPersist? comPersist { get; private set; }

    /// <summary>
    /// Not set by AddComponents; its setter is public so that the label can be attached from
    /// elsewhere. SignRack compares this reference to find where a label's owner stands among the
    /// spawners.
    /// </summary>
    public EntityDevUI? comDevUI { get; set; }

    private void AddComponents()
    {
        // A type that matches no case gets only the EntityPersist added below. That also holds for
        // action props and dramas when Instance.IsApplication is false: they exist as entities but
        // have no behaviour, and their component properties stay null.
        switch (description.type)
        {
            case Description.Type.Unit or Description.Type.Trauma or Description.Type.Supporter:
                AddUnitComponents();
                // Finds the model's parts below Object and sets their size from description.scale;
                // SetColor and Twinkle have nothing to tint until this has run.
                BindModel();
                break;
            case Description.Type.Cell:
                comCell = Add<EntityCell>();
                break;
            case Description.Type.Prop:
                comProp = Add<EntityProp>();
                break;
            case Description.Type.ActionProp or Description.Type.ActionPropIgnore when Instance.IsApplication:
                AddActionComponent();
                break;
            case Description.Type.Drama when Instance.IsApplication:
                comDramaScript = Add<EntityDramaScript>();
                break;
            case Description.Type.Shot:
                comShot = Add<EntityShot>();
                break;
        }

        comPersist = Add<EntityPersist>();
    }

    private void AddUnitComponents()
    {
        comAI = Add<EntityAI>();
        comAttack = Add<EntityAttack>();
        comLife = Add<EntityLife>();
        comMotion = Add<EntityMotion>();
        comMove = Add<EntityMove>();
        // bAttacker must have its final value before this runs, because the choice is made once.
        // Units of the other side keep a null comPathDrawing.
        comPathDrawing = bAttacker ? Add<EntityPathDrawing>() : null;
        comHUD = Add<EntityHUD>();
        comObjetUI = Add<EntityObjetUI>();
    }

    private void AddActionComponent()
    {
        // Type and name must both match. A row named "action_pinMessage" gets its component under
        // ActionPropIgnore, but none under ActionProp, and no error is raised.
        switch (description.type, description.name)
        {
            case (Description.Type.ActionProp, ActionNames.CountMat):
                comCountMat = Add<EntityCountMat>();
                break;
            case (Description.Type.ActionPropIgnore, ActionNames.PinMessage):
                comEntityPinMessage = Add<EntityPinMessage>();
                break;
            case (Description.Type.ActionPropIgnore, ActionNames.TipMessage):
                comEntityTipMessage = Add<EntityTipMessage>();
                break;
            case (Description.Type.ActionPropIgnore, ActionNames.TouchEffectMat):
                comTouchEffectMat = Add<EntityTouchEffectMat>();
                break;
        }
    }

    /// <summary>
    /// The new() constraint asks for a constructor without parameters, which is why a widget prop
    /// such as EntityCountMat passes its template name to its base class itself.
    /// </summary>
    private T Add<T>()
        where T : EntityComponent, new() => SceneUtil.AddComponent<T>(Object);
}

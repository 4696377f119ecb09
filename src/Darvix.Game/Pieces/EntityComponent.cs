using Darvix.Data;
using Darvix.Engine.Objects;
using Darvix.Foundation;
using Darvix.World;

namespace Darvix.Pieces;

/// <summary>One concern of an <see cref="Entity"/>. Attach it with <see cref="SceneUtil.AddComponent{T}(SceneObject)"/>.</summary>
public abstract class EntityComponent : Component
{
    private Entity? owner;

    /// <summary>The owner; set right after construction.</summary>
    /// <exception cref="InvalidOperationException">The component was attached to an object without an entity.</exception>
    public Entity entity => owner ?? throw new InvalidOperationException($"{Object.Path} has no entity.");

    public Description description => entity.GetDescription();

    protected static WorldManager World => Instance.worldManager;

    protected static Entities Registry => World.entities;

    protected static DescriptionManager Table => Instance.descriptionManager;

    /// <param name="owner">None when the object has no entity.</param>
    public virtual void Initialize(Entity? owner) => this.owner = owner;

    /// <summary>Runs once after <see cref="Initialize"/>. Only the components added earlier exist by then.</summary>
    public virtual void OnCreate()
    {
    }
}

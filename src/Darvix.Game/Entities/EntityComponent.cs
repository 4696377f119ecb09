namespace Darvix;

/// <summary>One concern of an <see cref="Entity"/>. Attach it with <see cref="SceneUtil.AddComponent{T}(SceneObject)"/>.</summary>
public abstract class EntityComponent : Component
{
    /// <summary>The owner; set right after construction.</summary>
    public Entity entity { get; private set; } = null!;

    public Description description => entity.GetDescription();

    protected static WorldManager World => Instance.worldManager;

    protected static Entities Registry => World.entities;

    protected static DescriptionManager Table => Instance.descriptionManager;

    public virtual void Initialize(Entity owner) => entity = owner;

    /// <summary>Runs once after <see cref="Initialize"/>. Only the components added earlier exist by then.</summary>
    public virtual void OnCreate()
    {
    }
}

using Darvix.Engine.Objects;
using Darvix.Pieces;

namespace Darvix.Foundation;

public static partial class SceneUtil
{
    /// <summary>The object's component of that kind; a missing one is added, given the object's entity and created.</summary>
    public static T AddComponent<T>(SceneObject go)
        where T : EntityComponent, new()
    {
        if (go.Get<T>() is { } present)
        {
            return present;
        }

        var component = AddComponent<T>(go, go);
        component.OnCreate();
        return component;
    }

    /// <summary>
    /// The owner's component of that kind; a missing one is added and given the other object's entity, none if it has none, but
    /// not created.
    /// </summary>
    public static T AddComponent<T>(SceneObject goOwner, SceneObject goEntity)
        where T : EntityComponent, new()
    {
        if (goOwner.Get<T>() is { } present)
        {
            return present;
        }

        var component = goOwner.Add<T>();
        component.Initialize(goEntity.Get<Entity>());
        return component;
    }
}

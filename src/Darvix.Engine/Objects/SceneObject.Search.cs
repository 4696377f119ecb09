using Darvix.Engine.Core;

namespace Darvix.Engine.Objects;

public sealed partial class SceneObject
{
    public static SceneObject? FindTagged(string tag) =>
        Stage.Current.Roots.SelectMany(root => root.Subtree()).FirstOrDefault(candidate => candidate.Tag == tag);

    /// <summary>The first descendant of that name, active or not; direct children come before anything deeper.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var child in Children)
        {
            if (child.Name == name && !child.IsDestroyed)
            {
                return child;
            }
        }

        foreach (var child in Children)
        {
            if (child.Find(name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary><see cref="Find"/> for a descendant that the template must have.</summary>
    public SceneObject Child(string name) => Find(name) ?? throw new InvalidOperationException($"{Path} has no \"{name}\".");

    /// <summary>The component of a descendant that the template must have.</summary>
    public T Child<T>(string name)
        where T : class => Child(name).Require<T>();

    public T? Get<T>()
        where T : class
    {
        foreach (var component in Components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    /// <summary>The nearest such component on this object or above it.</summary>
    public T? GetAbove<T>()
        where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>Every such component on this object and below it, depth first, active or not.</summary>
    public List<T> GetAllBelow<T>()
        where T : class
    {
        List<T> found = [];
        Collect(found);
        return found;
    }

    /// <summary>The same, added to a list that the caller keeps, so that asking at every step makes no garbage.</summary>
    public void GetAllBelow<T>(List<T> found)
        where T : class => Collect(found);

    /// <summary>This object and all its descendants, depth first.</summary>
    public IEnumerable<SceneObject> Subtree() => Children.SelectMany(child => child.Subtree()).Prepend(this);

    /// <summary>Tells every listener on this object and on the active objects below it.</summary>
    public void Broadcast<TListener>(Action<TListener> tell)
        where TListener : class
    {
        foreach (var listener in GetAllBelow<TListener>())
        {
            if (listener is Component { Object: { IsActive: true } owner })
            {
                Stage.Current.Guard(() => tell(listener), owner);
            }
        }
    }

    private void Collect<T>(List<T> found)
    {
        foreach (var component in Components)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }

        foreach (var child in Children)
        {
            child.Collect(found);
        }
    }
}

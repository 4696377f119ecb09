using System.Collections.Immutable;
using Darvix.Engine.Core;
using Darvix.Engine.Templates;

namespace Darvix.Engine.Objects;

/// <summary>A named node of the scene, with a transform, components and ordered children.</summary>
public sealed partial class SceneObject
{
    private Component?[] slots = [];

    // Most objects never have a child, so the list comes with the first.
    private List<SceneObject>? children;
    private bool childrenChanged;

    public SceneObject(string name = "", SceneObject? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        Layer = parent?.Layer ?? Layers.Default;
        Join(parent);
        IsActive = parent?.IsActive ?? true;
    }

    public string Name { get; set; }

    public string? Tag { get; set; }

    /// <summary>Decides which cameras draw the object and which rays hit it. See <see cref="Layers"/>.</summary>
    public int Layer { get; set; }

    /// <summary>A persistent root survives scene loads.</summary>
    public bool IsPersistent { get; set; }

    public Transform Transform { get; }

    public SceneObject? Parent { get; private set; }

    /// <summary>A snapshot, so a loop over it may add and destroy children.</summary>
    /// <remarks>
    /// It is taken when asked for after a change, not at each change: a parent of thousands of short-lived widgets would
    /// otherwise copy them all at every birth and death among them.
    /// </remarks>
    public ImmutableArray<SceneObject> Children
    {
        get
        {
            if (childrenChanged)
            {
                (field, childrenChanged) = ([.. children!], false);
            }

            return field;
        }
    } = [];

    public ImmutableArray<Component> Components { get; private set; } = [];

    /// <summary>The object's own switch.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            RefreshActive();
        }
    } = true;

    /// <summary>Whether the object and all its ancestors are switched on.</summary>
    public bool IsActive { get; private set; }

    public bool IsDestroyed { get; private set; }

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    internal ObjectPlan? Plan { get; init; }

    /// <summary>A fresh instance of the part of a template that this object was made from, as the template has it.</summary>
    public SceneObject Duplicate(SceneObject? parent = null) =>
        Plan?.Instantiate(parent) ?? throw new InvalidOperationException($"{Path} was not made from a template.");

    /// <summary>Moves the object to the end of another's children, keeping its local values or its place in the world.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlace = false)
    {
        if (IsDestroyed)
        {
            return;
        }

        var (position, rotation, scale) = (Transform.Position, Transform.Rotation, Transform.Scale);
        Leave();
        Join(parent);
        Transform.Invalidate();
        if (keepWorldPlace)
        {
            (Transform.Position, Transform.Rotation, Transform.Scale) = (position, rotation, scale);
        }

        RefreshActive();
    }

    public T Add<T>()
        where T : Component, new() => Add(new T());

    public T Add<T>(T component)
        where T : Component
    {
        Hold(component);
        component.Attach();
        return component;
    }

    /// <summary>Removes the object and all below it. They count as absent at once.</summary>
    public void Destroy()
    {
        if (!IsDestroyed)
        {
            Leave();
            MarkDestroyed();
            RefreshActive();
        }
    }

    public void DestroyChildren()
    {
        foreach (var child in Children)
        {
            child.Destroy();
        }
    }

    /// <summary>The latest component of a kind marked <see cref="SlottedAttribute"/> that joined the object.</summary>
    public T? Slot<T>()
        where T : Component => SlotIndex<T>.Value < slots.Length ? (T?)slots[SlotIndex<T>.Value] : null;

    public override string ToString() => Name;

    internal void Hold(Component component) => Hold(new ReadOnlySpan<Component>(in component));

    /// <summary>Takes several components at once, into one new array.</summary>
    internal void Hold(ReadOnlySpan<Component> held)
    {
        foreach (var component in held)
        {
            component.Object = this;
            var slot = ComponentTraits.Of(component.GetType()).Slot;
            if (slot >= 0)
            {
                if (slot >= slots.Length)
                {
                    Array.Resize(ref slots, ComponentTraits.SlotCount);
                }

                slots[slot] = component;
            }
        }

        Components = Components.AddRange(held);
    }

    private void Join(SceneObject? parent)
    {
        Parent = parent;
        if (parent is null)
        {
            Stage.Current.RootList.Add(this);
        }
        else
        {
            (parent.children ??= []).Add(this);
            parent.childrenChanged = true;
            if (parent.IsDestroyed)
            {
                Stage.Current.NoteOrphan(this);
            }
        }
    }

    private void Leave()
    {
        if (Parent is null)
        {
            Stage.Current.RootList.Remove(this);
        }
        else
        {
            // From the end: what leaves is most often what joined last, as a pop-up taken from its shelf, and a layer of a
            // thousand children would otherwise be searched from its first at each.
            var siblings = Parent.children!;
            if (siblings.LastIndexOf(this) is var place and >= 0)
            {
                siblings.RemoveAt(place);
            }

            Parent.childrenChanged = true;
        }
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        Stage.Current.NoteDestroyed(this);
        foreach (var child in Children)
        {
            child.MarkDestroyed();
        }
    }

    private void RefreshActive()
    {
        var active = Active && !IsDestroyed && (Parent?.IsActive ?? true);
        if (active == IsActive)
        {
            return;
        }

        IsActive = active;
        foreach (var component in Components)
        {
            if (!active)
            {
                component.StopRoutines();
            }

            component.RefreshRunning();
        }

        foreach (var child in Children)
        {
            child.RefreshActive();
        }
    }
}

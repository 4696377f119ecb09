/*
 * Holds a parsed template as a tree of plans and builds scene objects from it. From reads the
 * markup recursively, giving components to a ComponentPlan and objects to a child plan.
 * Instantiate works in two passes: Build creates the whole tree with its components held, then
 * every component is attached. The list of made components runs through all levels of Build and
 * fixes the order of attachment, parents before children.
 */
using System.Runtime.InteropServices;
using Darvix.Engine.Content;
using Darvix.Engine.Maths;
using Darvix.Engine.Objects;

namespace Darvix.Engine.Templates;

/// <summary>
/// One object of a template, with every value parsed. A lower-case element is an object (with the component of that name);
/// a capitalised element is one more component on the object around it.
/// </summary>
internal sealed record ObjectPlan(string Name, string? Tag, int? Layer, bool Active, Pose Pose)
{
    private readonly List<ComponentPlan> components = [];
    private readonly List<ObjectPlan> children = [];

    /// <summary>All in the object and below it.</summary>
    private int ComponentCount => field = field > 0 ? field : components.Count + children.Sum(child => child.ComponentCount);

    public static ObjectPlan From(Markup element)
    {
        // The object's own attributes are read before the ComponentPlan is made, because that
        // treats whatever is still unread as settings of the component.
        var plan = new ObjectPlan(
            element.Read("name", element.Name),
            element.Read<string?>("tag", null),
            element.Has("layer") ? Layers.ByName(element.Read<string>("layer")) : null,
            element.Read("active", true),
            element.ReadPose());
        if (element.Name != "object")
        {
            plan.components.Add(new ComponentPlan(element));
        }

        element.RejectUnread();
        // Only children that the component's plan did not take as its own content are left here.
        foreach (var child in element.Children)
        {
            if (char.IsUpper(child.Name[0]))
            {
                plan.components.Add(new ComponentPlan(child));
                if (child.Children is [var stray, ..])
                {
                    throw stray.Mistake($"<{child.Name}> is a component and cannot hold <{stray.Name}>.");
                }
            }
            else
            {
                plan.children.Add(From(child));
            }
        }

        return plan;
    }

    public SceneObject Instantiate(SceneObject? parent)
    {
        List<Component> made = new(capacity: ComponentCount);
        var instance = Build(parent, made);
        // Attaching waits for the full tree, so a component can already find the others of its
        // instance in Attach.
        foreach (var component in made)
        {
            component.Attach();
        }

        return instance;
    }

    private SceneObject Build(SceneObject? parent, List<Component> made)
    {
        var instance = new SceneObject(Name, parent) { Tag = Tag, Active = Active, Plan = this };
        // Without a layer in the template, the one that the constructor took from the parent
        // stays.
        instance.Layer = Layer ?? instance.Layer;
        Pose.ApplyTo(instance.Transform);
        var first = made.Count;
        foreach (var plan in components)
        {
            made.Add(plan.Create());
        }

        // The slice must be taken before the children add theirs. If the parent made two
        // components and this object one, first is 2 and the slice holds just the third.
        instance.Hold(CollectionsMarshal.AsSpan(made)[first..]);

        foreach (var child in children)
        {
            child.Build(instance, made);
        }

        return instance;
    }
}

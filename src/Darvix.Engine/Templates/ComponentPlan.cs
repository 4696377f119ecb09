/*
 * Parses a template element once into a class and a list of property values, from which Create
 * makes any number of components. The constructor first takes child elements that form a mesh or
 * an animator's controller, then matches the remaining attributes to properties. Create replays
 * the settings in list order, so an attribute that names the same property as the child content
 * wins.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Darvix.Engine.Animation;
using Darvix.Engine.Content;
using Darvix.Engine.Models;
using Darvix.Engine.Objects;

namespace Darvix.Engine.Templates;

/// <summary>One component of a template: its class, and the public properties that the element's attributes set.</summary>
internal sealed class ComponentPlan
{
    private const BindingFlags Settable = BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase;

    [DynamicallyAccessedMembers(ComponentCatalog.Used)]
    private readonly Type type;
    private readonly List<(PropertyInfo Property, object Value)> settings = [];

    /// <summary>Reads the element, and takes from it the children that are the component's own content.</summary>
    public ComponentPlan(Markup element)
    {
        type = ComponentCatalog.Find(element.Name) ?? throw element.Mistake($"There is no element <{element.Name}>.");
        // Taken shapes leave the element, so ObjectPlan does not meet them as child objects or
        // stray content.
        if (type.IsAssignableTo(typeof(Model)) && Take(element, ShapeReader.IsShape) is [_, ..] shapes)
        {
            Set(nameof(Model.Mesh), ShapeReader.Read(shapes));
        }

        if (type == typeof(Animator) && Take(element, AnimatorReader.IsPart) is [_, ..] parts)
        {
            Set(nameof(Animator.Controller), AnimatorReader.Read(element, parts));
        }

        foreach (var attribute in element.Unread.ToArray())
        {
            // An attribute without a publicly settable property is not read here, which leaves it
            // for RejectUnread below.
            if (type.GetProperty(attribute, Settable) is { SetMethod.IsPublic: true } property)
            {
                settings.Add((property, element.Read(attribute, property.PropertyType)));
            }
        }

        element.RejectUnread();
    }

    public Component Create()
    {
        var component = (Component)Activator.CreateInstance(type)!;
        // The values were parsed in the constructor, so instances share those of reference types.
        foreach (var (property, value) in settings)
        {
            property.SetValue(component, value);
        }

        return component;
    }

    private static List<Markup> Take(Markup element, Predicate<Markup> belongs)
    {
        var taken = element.Children.FindAll(belongs);
        element.Children.RemoveAll(belongs);
        return taken;
    }

    private void Set(string property, object value) => settings.Add((type.GetProperty(property)!, value));
}

using Darvix.Engine.Content;
using Darvix.Engine.Models;
using Darvix.Engine.Objects;

namespace Darvix.Engine.Templates;

/// <summary>A tree of objects and components, read from XML and instantiated many times.</summary>
public sealed class Template : IResource<Template>
{
    private readonly ObjectPlan root;

    private Template(ObjectPlan root) => this.root = root;

    public static string Extension => ".xml";

    public string Name => root.Name;

    public static Template Read(string file)
    {
        var markup = TemplateExpander.Expand(file);

        // A file of bare shapes is a part for other models; alone, it stands for a model of just that part.
        if (ShapeReader.IsShape(markup))
        {
            var model = new Markup("model", file, 1);
            model.Children.Add(markup);
            markup = model;
        }

        markup.Attributes.TryAdd("name", Path.GetFileNameWithoutExtension(file));
        return new Template(ObjectPlan.From(markup));
    }

    /// <summary>Makes an instance whose local values are the template's. Objects without a layer take their parent's.</summary>
    public SceneObject Instantiate(SceneObject? parent = null) => root.Instantiate(parent);
}

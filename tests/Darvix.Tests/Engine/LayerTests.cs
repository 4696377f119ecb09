using System.Reflection;
using System.Xml.Linq;
using Darvix.Desktop;
using Darvix.Engine.Objects;
using Darvix.Engine.Templates;
using Darvix.Engine.Widgets;
using Darvix.UI;

namespace Darvix.Tests.Engine;

/// <summary>
/// The engine's projects keep its core from the widgets, and the widgets from the game. What their references cannot say is
/// checked here.
/// </summary>
public sealed class LayerTests
{
    /// <summary>
    /// Templates name component classes, and set their properties, by reflection: an assembly whose classes they reach must be
    /// kept whole when the program is published, or its widgets lose their properties there alone.
    /// </summary>
    [Fact]
    public void EveryAssemblyWhoseComponentClassesTemplatesNameIsKeptWholeInTheShippedProgram()
    {
        UIToolkit.Connect();
        var shipped = OwnAssemblies(typeof(DesktopHost).Assembly);
        var catalogued = ComponentCatalog.Classes.Select(type => type.Assembly).Where(shipped.Contains).Distinct()
            .Select(assembly => assembly.GetName().Name)
            .Order();
        var project = XDocument.Load(Path.Join(Installation.Root, "src", "Darvix.Desktop", "Darvix.Desktop.csproj"));
        var keptWhole = project.Descendants("TrimmerRootAssembly").Select(item => item.Attribute("Include")?.Value);

        // Named by their types, so that a renamed project fails to build here rather than drop out of the check.
        Type[] named = [typeof(Component), typeof(Widget), typeof(UIToolkit)];
        Assert.Equal(named.Select(type => type.Assembly.GetName().Name).Order(), catalogued);
        Assert.All(catalogued, name => Assert.Contains(name, keptWhole));
    }

    /// <summary>The program's assembly and all of ours that it reaches.</summary>
    private static HashSet<Assembly> OwnAssemblies(Assembly program)
    {
        var found = new HashSet<Assembly>();
        var next = new Stack<Assembly>([program]);
        while (next.TryPop(out var assembly))
        {
            if (found.Add(assembly))
            {
                var ours = assembly.GetReferencedAssemblies().Where(name => name.Name!.StartsWith("Darvix.", StringComparison.Ordinal));
                foreach (var name in ours)
                {
                    next.Push(Assembly.Load(name));
                }
            }
        }

        return found;
    }
}

using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Darvix.Engine.Objects;

namespace Darvix.Engine.Templates;

/// <summary>The component classes that templates may name: all of the engine's, and those of the assemblies and classes added.</summary>
public static class ComponentCatalog
{
    /// <summary>What a template needs of a class: to make one, and to find its properties, by any case of their names.</summary>
    internal const DynamicallyAccessedMemberTypes Used = DynamicallyAccessedMemberTypes.PublicParameterlessConstructor |
        DynamicallyAccessedMemberTypes.PublicProperties | DynamicallyAccessedMemberTypes.NonPublicProperties;

    /// <summary>Why reflection over them is sound also in the published program.</summary>
    internal const string KeptWhole = "Component classes are the engine's, its widgets' and the game's own, whose assemblies a published program keeps whole.";

    private static readonly ConcurrentDictionary<string, Type> Types =
        new(Exported(typeof(Component).Assembly), StringComparer.OrdinalIgnoreCase);

    /// <summary>Every class that a template may name.</summary>
    internal static IEnumerable<Type> Classes => Types.Values;

    /// <summary>Adds every public component class of <paramref name="assembly"/>, which a published program must keep whole.</summary>
    public static void AddAll(Assembly assembly)
    {
        foreach (var (name, type) in Exported(assembly))
        {
            Types[name] = type;
        }
    }

    /// <summary>Adds a class under its own name, or puts it in the place of the class that has <paramref name="name"/>.</summary>
    public static void Add<[DynamicallyAccessedMembers(Used)] T>(string? name = null)
        where T : Component, new() => Types[name ?? typeof(T).Name] = typeof(T);

    [UnconditionalSuppressMessage("Trimming", "IL2073", Justification = KeptWhole)]
    [return: DynamicallyAccessedMembers(Used)]
    internal static Type? Find(string name) => Types.GetValueOrDefault(name);

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = KeptWhole)]
    private static Dictionary<string, Type> Exported(Assembly assembly) => assembly.GetExportedTypes()
        .Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract)
        .ToDictionary(type => type.Name);
}

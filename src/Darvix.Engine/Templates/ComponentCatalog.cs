using System.Collections.Concurrent;
using Darvix.Engine.Objects;

namespace Darvix.Engine.Templates;

/// <summary>The component classes that templates may name: all of the engine's, and those that the game adds.</summary>
public static class ComponentCatalog
{
    private static readonly ConcurrentDictionary<string, Type> Types = new(
        typeof(Component).Assembly.GetExportedTypes()
            .Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract)
            .ToDictionary(type => type.Name),
        StringComparer.OrdinalIgnoreCase);

    /// <summary>Adds a class under its own name, or puts it in the place of the class that has <paramref name="name"/>.</summary>
    public static void Add<T>(string? name = null)
        where T : Component, new() => Types[name ?? typeof(T).Name] = typeof(T);

    internal static Type? Find(string name) => Types.GetValueOrDefault(name);
}

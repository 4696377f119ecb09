namespace Darvix.Dev.Commands;

/// <summary>Finds the commands and rules, so that adding a file is all that it takes to add one.</summary>
public static class Discover
{
    public static IEnumerable<T> All<T>() =>
        typeof(T).Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(T)) && !type.IsAbstract)
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(Activator.CreateInstance)
            .Cast<T>();
}

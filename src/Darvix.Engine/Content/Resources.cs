using System.Collections.Concurrent;
using Darvix.Engine.Core;

namespace Darvix.Engine.Content;

/// <summary>Loads content by its path below the resource folder, written without the file's ending.</summary>
public static class Resources
{
    private const string TextExtension = ".json";

    // The files that this thread is in the middle of. One may name another, as animations do their base.
    private static readonly ThreadLocal<HashSet<string>> Reading = new(() => []);

    public static string Folder => Stage.Current.Settings.ResourceFolder;

    /// <summary>The resource, read once and shared; null when there is none.</summary>
    /// <exception cref="ContentException">Its file has a mistake.</exception>
    public static T? Find<T>(string path)
        where T : class, IResource<T> => Find<T>(Folder, path);

    /// <summary><see cref="Find{T}(string)"/> in a given resource folder, which needs no stage: for work before there is one.</summary>
    public static T? Find<T>(string folder, string path)
        where T : class, IResource<T> =>
        Cache<T>.Items.GetOrAdd((folder, path), static key => FileOf(key.Folder, key.Path, T.Extension) is { } file ? Read<T>(file) : null);

    /// <summary><see cref="Find"/> for a resource whose absence the game survives, but which is a fault of the content.</summary>
    public static T? Load<T>(string path)
        where T : class, IResource<T>
    {
        var resource = Find<T>(path);
        if (resource is null)
        {
            Stage.Current.Faults.Report($"Missing resource \"{path}{T.Extension}\".");
        }

        return resource;
    }

    /// <summary><see cref="Find"/> for a resource without which the caller cannot go on.</summary>
    public static T Require<T>(string path)
        where T : class, IResource<T> => Find<T>(path) ?? throw new FileNotFoundException($"Missing resource \"{path}{T.Extension}\".");

    /// <summary>The text of a JSON resource, read anew each time; null when there is none.</summary>
    public static string? FindText(string path) => FileOf(Folder, path, TextExtension) is { } file ? File.ReadAllText(file) : null;

    /// <summary>The paths of all resources of a kind in and below a folder.</summary>
    public static IEnumerable<string> List<T>(string folder = "")
        where T : class, IResource<T> => List(folder, T.Extension);

    /// <inheritdoc cref="List{T}"/>
    public static IEnumerable<string> List(string folder, string extension)
    {
        var root = Folder;
        var start = Path.Join(root, folder);
        return (Directory.Exists(start) ? Directory.GetFiles(start, "*" + extension, SearchOption.AllDirectories) : [])
            .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/')[..^extension.Length])
            .Order(StringComparer.Ordinal);
    }

    private static T Read<T>(string file)
        where T : class, IResource<T>
    {
        var reading = Reading.Value!;
        if (!reading.Add(file))
        {
            throw new ContentException(file, 1, "The file builds on itself.");
        }

        try
        {
            return T.Read(file);
        }
        finally
        {
            reading.Remove(file);
        }
    }

    private static string? FileOf(string folder, string path, string extension)
    {
        // Paths are partly made of names in maps, which must not lead out of the folder.
        var file = Path.Join(folder, path + extension);
        return !path.Contains("..") && File.Exists(file) ? file : null;
    }

    private static class Cache<T>
    {
        public static readonly ConcurrentDictionary<(string Folder, string Path), T?> Items = new();
    }
}

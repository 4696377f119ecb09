using System.Text.RegularExpressions;
using Darvix.Dev.Commands;

namespace Darvix.Dev.Mutants;

/// <summary>The code files that a command line names, by path or by glob, grouped by the project that compiles them.</summary>
internal static class SourceFiles
{
    private static readonly string[] CodeFolders = ["src", "tools"];

    /// <param name="patterns">Paths or globs, from the current folder: "*" stays within a folder, "**" crosses folders.</param>
    /// <returns>The full path of each file, under the full path of its project file.</returns>
    /// <exception cref="DevException">A pattern names no code of the checkout.</exception>
    public static ILookup<string, string> ByProject(IEnumerable<string> patterns, string root)
    {
        var code = CodeFolders
            .SelectMany(folder => Directory.EnumerateFiles(Path.Join(root, folder), "*.cs", SearchOption.AllDirectories))
            .Where(file => !file.Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj"))
            .ToList();
        List<string> chosen = [];
        foreach (var pattern in patterns)
        {
            var glob = Glob(Path.GetFullPath(pattern));
            var matches = code.Where(file => glob.IsMatch(file)).ToList();
            chosen.AddRange(matches.Count > 0 ? matches : throw new DevException($"No code of the checkout matches {pattern}."));
        }

        return chosen.Distinct().Order(StringComparer.Ordinal).ToLookup(ProjectOf);
    }

    private static Regex Glob(string pattern) => new(
        "^" + Regex.Escape(pattern).Replace(@"\*\*/", "(.*/)?", StringComparison.Ordinal)
            .Replace(@"\*\*", ".*", StringComparison.Ordinal)
            .Replace(@"\*", "[^/]*", StringComparison.Ordinal)
            .Replace(@"\?", "[^/]", StringComparison.Ordinal) + "$");

    private static string ProjectOf(string file)
    {
        for (var folder = Directory.GetParent(file); folder is not null; folder = folder.Parent)
        {
            if (folder.GetFiles("*.csproj") is [var project])
            {
                return project.FullName;
            }
        }

        throw new DevException($"No project compiles {file}.");
    }
}

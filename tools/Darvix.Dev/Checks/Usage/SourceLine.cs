using Darvix.Engine.Content;

namespace Darvix.Dev.Checks;

/// <summary>A line of the game's code or content.</summary>
public sealed record SourceLine(string File, int Number, string Text)
{
    /// <summary>The lines of the game's code, without comments and without the backend, which knows no resources.</summary>
    public static IEnumerable<SourceLine> OfCode() =>
        In(Path.Join(Resources.Folder, "../../src"), ".cs")
            .Where(line => !line.File.Contains("Darvix.Backend") && !line.Text.TrimStart().StartsWith("//", StringComparison.Ordinal));

    /// <summary>The lines of all files in and below a folder that have one of the endings.</summary>
    public static IEnumerable<SourceLine> In(string folder, params string[] extensions) =>
        from file in Directory.EnumerateFiles(Path.GetFullPath(folder), "*", SearchOption.AllDirectories)
        where extensions.Contains(Path.GetExtension(file))
        from line in System.IO.File.ReadLines(file).Index()
        select new SourceLine(file, line.Index + 1, line.Item);
}

using Darvix.Engine.Content;
using Darvix.Engine.Core;

namespace Darvix.Dev.Checks;

/// <summary>The mistakes that the rules find, each as "file:line: problem".</summary>
public sealed class CheckReport
{
    private readonly HashSet<string> files = [];

    public SortedSet<string> Mistakes { get; } = new(StringComparer.Ordinal);

    public int FileCount => files.Count;

    public void Add(string file, int line, string problem) =>
        Mistakes.Add($"{Path.GetRelativePath(Environment.CurrentDirectory, file)}:{line}: {problem}");

    public void Add(ContentException mistake) => Add(mistake.File, mistake.Line, mistake.Problem);

    /// <summary>Adds a mistake at the first line of the file that holds <paramref name="needle"/>.</summary>
    public void AddAt(string file, string needle, string problem) =>
        Add(file, Math.Max(0, Array.FindIndex(File.ReadAllLines(file), line => line.Contains(needle))) + 1, problem);

    /// <summary>Checks one file. A <see cref="ContentException"/> or a fault on the way is a mistake.</summary>
    public void Examine(string file, Action check)
    {
        files.Add(file);
        var faults = Stage.Current.Faults;
        try
        {
            check();
        }
        catch (ContentException mistake)
        {
            Add(mistake);
        }

        foreach (var fault in faults.All)
        {
            // A fault quotes the name of what is missing, which leads to the line that asks for it.
            AddAt(file, fault.Split('"') is [_, var name, ..] ? $"\"{Path.GetFileNameWithoutExtension(name)}\"" : "", fault);
        }

        faults.Clear();
    }

    /// <summary>Reads every resource of a kind and hands it, with its file, to <paramref name="check"/>.</summary>
    public void ExamineAll<T>(Action<T, string>? check = null)
        where T : class, IResource<T>
    {
        foreach (var path in Resources.List<T>())
        {
            var file = Path.Join(Resources.Folder, path + T.Extension);
            Examine(file, () =>
            {
                var resource = Resources.Require<T>(path);
                check?.Invoke(resource, file);
            });
        }
    }
}

namespace Darvix.Platform.Storage;

/// <summary>The text files that the player makes, by their names below the documents folder.</summary>
public sealed class Documents(string folder)
{
    /// <summary>The place of a document. A leading "/" still means the documents folder.</summary>
    /// <exception cref="ArgumentException">The name leads out of the folder.</exception>
    public string PathOf(string name) => name.Split('/', '\\').Contains("..")
        ? throw new ArgumentException($"\"{name}\" leads out of the documents folder.", nameof(name))
        : Path.Join(folder, name.TrimStart('/'));

    /// <summary>The whole text; null when there is no such document.</summary>
    public string? Read(string name) => PathOf(name) is var file && File.Exists(file) ? File.ReadAllText(file) : null;

    public void Write(string name, string text) => DurableFile.Write(PathOf(name), text);
}

namespace Darvix.Platform.Storage;

/// <summary>The folder that holds all that the player owns.</summary>
public sealed class DataFolder
{
    private const string HomeVariable = "DARVIX_HOME";

    /// <summary>Opens the folder, making it if need be.</summary>
    /// <exception cref="IOException">It cannot be written to. The message is one line, fit for the player.</exception>
    public DataFolder(string root)
    {
        Root = Path.GetFullPath(root);
        try
        {
            Directory.CreateDirectory(Root);

            // A full disk still takes empty files.
            using var probe = File.Create(PathOf(Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose);
            probe.WriteByte(0);
        }
        catch (IOException exception) when (FileRefusal.IsDiskFull(exception))
        {
            throw new IOException($"The disk that holds the data folder {Root} is full. Free some space and start again.", exception);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"Cannot write to the data folder {Root}. Set {HomeVariable} to a folder of your own.", exception);
        }
    }

    /// <summary>DARVIX_HOME when it is set, else a folder among the system's application data.</summary>
    public static string DefaultRoot => Environment.GetEnvironmentVariable(HomeVariable) is { Length: > 0 } home
        ? home
        : Path.Join(ApplicationData, "Darvix");

    public string Root { get; }

    private static string ApplicationData =>
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);

    public string PathOf(string name) => Path.Join(Root, name);

    /// <summary>Keeps other copies of the program out, until the claim is disposed of or the process ends.</summary>
    /// <exception cref="IOException">Another copy is there, or the lock cannot be made. The message is one line, fit for the player.</exception>
    public IDisposable Claim()
    {
        var file = PathOf("running.lock");
        try
        {
            return new FileStream(file, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException exception) when (File.Exists(file) && !FileRefusal.IsDiskFull(exception))
        {
            throw new IOException($"Another copy of the game or its editor is using the data folder {Root}. Close it first.", exception);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw FileRefusal.Explain(file, exception);
        }
    }
}

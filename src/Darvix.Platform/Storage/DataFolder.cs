namespace Darvix.Platform;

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
            File.Create(PathOf(Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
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
}

namespace Darvix.Desktop;

/// <summary>Where the game's content lies: beside a published program, or at the top of the checkout that built it.</summary>
public static class Installation
{
    public static string Root => field ??= FindRoot(new DirectoryInfo(AppContext.BaseDirectory));

    public static string ResourceFolder => Path.Join(Root, "Assets", "Resources");

    public static string TableFolder => Path.Join(Root, "Assets", "ResourcesExtra", "Tables");

    private static string FindRoot(DirectoryInfo? folder) =>
        folder is null ? throw new StartupException($"The folder Assets is missing from {AppContext.BaseDirectory}.")
        : Directory.Exists(Path.Join(folder.FullName, "Assets", "Resources")) ? folder.FullName
        : FindRoot(folder.Parent);
}

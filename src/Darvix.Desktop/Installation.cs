namespace Darvix.Desktop;

/// <summary>Where the game's content lies: beside a published program, or at the top of the checkout that built it.</summary>
public static class Installation
{
    public static string Root => field ??= FindRoot();

    public static string ResourceFolder => Path.Join(Root, "Assets", "Resources");

    public static string TableFolder => Path.Join(Root, "Assets", "ResourcesExtra", "Tables");

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (Directory.Exists(Path.Join(folder.FullName, "Assets", "Resources")))
            {
                return folder.FullName;
            }
        }

        throw new StartupException($"The folder Assets is missing from {AppContext.BaseDirectory}.");
    }
}

using System.Text.Json;

namespace Darvix.Desktop;

/// <summary>Where the game's content lies: beside a published program, or at the top of the checkout that built it.</summary>
public static class Installation
{
    public static string Root => field ??= FindRoot();

    public static string ResourceFolder => Path.Join(Root, "Assets", "Resources");

    public static string TableFolder => Path.Join(Root, "Assets", "ResourcesExtra", "Tables");

    /// <summary>Refuses to start on a damaged file that the game cannot do without, as it refuses to start without its content.</summary>
    /// <exception cref="StartupException">Such a file cannot be read.</exception>
    public static void CheckVitalFiles(string resourceFolder)
    {
        // The texts of every screen, and the version that the saved game is matched against.
        (string Path, Func<JsonElement, bool> Fits)[] vital =
        [
            ("version.json", root => root.ValueKind == JsonValueKind.Object),
            (System.IO.Path.Join("Language", "Language.json"), root => root.TryGetProperty("language", out var rows) && rows.ValueKind == JsonValueKind.Array),
        ];
        foreach (var (path, fits) in vital)
        {
            var file = System.IO.Path.Join(resourceFolder, path);
            if (File.Exists(file) && !Reads(file, fits))
            {
                throw new StartupException($"The game's file {file} is damaged. Install the game again.");
            }
        }
    }

    private static bool Reads(string file, Func<JsonElement, bool> fits)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(file));
            return fits(document.RootElement);
        }
        catch (JsonException)
        {
            return false;
        }
    }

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

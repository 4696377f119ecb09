using System.Buffers;
using System.Globalization;
using System.Text.RegularExpressions;
using Darvix.Engine.Content;
using Darvix.Foundation;
using Darvix.Platform;
using Darvix.World;

namespace Darvix.Editor;

/// <summary>The maps that the editor can open: the designer's documents, and those that ship with the game.</summary>
internal static partial class MapDocuments
{
    private const string Folder = "Map";
    private const string Extension = ".json";

    /// <summary>What some system does not allow in a file's name; a map has to open on all of them.</summary>
    private static readonly SearchValues<char> Forbidden = SearchValues.Create("/\\:*?\"<>|");

    public static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException or ArgumentException;

    public static bool IsValidName(string name) =>
        !string.IsNullOrWhiteSpace(name) && !name.ContainsAny(Forbidden) && !name.Any(IsHidden) && !name.Contains("..")
        && !DeviceName().IsMatch(name);

    /// <summary>Replaces the document of that name whole, or throws and leaves it as it was.</summary>
    public static void Save(string name, WorldManager.WorldSerializeInfo map)
    {
        FileHelper.CreateDirectoryInDocuments(Folder);
        FileHelper.writeStringToDocumentsFile(map.ToJson(), $"{Folder}/{name}{Extension}");
    }

    public static List<MapDocument> Saved()
    {
        FileHelper.CreateDirectoryInDocuments(Folder);
        var files = new DirectoryInfo(SceneUtil.pathForDocumentsFile(Folder)).GetFiles($"*{Extension}").Select(file => file.Name);
        return [.. files.Order(StringComparer.Ordinal).Select(ReadSaved)];
    }

    /// <summary>A saved map as its file is now. Those that ship do not change while the game runs.</summary>
    public static MapDocument Reread(MapDocument map) => map.IsBuiltIn ? map : ReadSaved(map.Label);

    /// <summary>None in the authoring tool, where they are the documents.</summary>
    public static IEnumerable<MapDocument> BuiltIn() => Host.IsAuthoring ? [] : Resources.List(Folder, Extension).Select(ReadBuiltIn);

    /// <summary>
    /// Windows opens its devices under these names, whatever the extension and however many spaces or dots follow (it drops
    /// those), so such a file would never be written.
    /// </summary>
    [GeneratedRegex(
        @"^(CON|PRN|AUX|NUL|CONIN\$|CONOUT\$|COM[1-9¹²³]|LPT[1-9¹²³])[ .]*(\..*)?$",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex DeviceName();

    /// <summary>Control and format characters: unseen, or turning the name around, they would make it read as another.</summary>
    private static bool IsHidden(char c) => char.IsControl(c) || char.GetUnicodeCategory(c) == UnicodeCategory.Format;

    private static MapDocument ReadSaved(string file) =>
        Read(file, isBuiltIn: false, () => FileHelper.readStringFromDocumentsFile($"{Folder}/{file}"));

    private static MapDocument ReadBuiltIn(string path) =>
        Read($"[R]{Path.GetFileName(path)}", isBuiltIn: true, () => Resources.FindText(path));

    private static MapDocument Read(string label, bool isBuiltIn, Func<string?> read)
    {
        try
        {
            return new(label, isBuiltIn, read());
        }
        catch (Exception error) when (IsFileError(error))
        {
            return new(label, isBuiltIn, Text: null);
        }
    }
}

using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Darvix.Engine.Content;
using Darvix.Engine.Widgets;
using Darvix.Foundation;
using Darvix.Platform;
using Darvix.Platform.Storage;
using Darvix.World;

namespace Darvix.Editor;

/// <summary>The maps that the editor can open: the designer's documents, and those that ship with the game.</summary>
internal static partial class MapDocuments
{
    private const string Folder = "Map";
    private const string Extension = ".json";
    private const int MostNameBytes = 255;

    /// <summary>What some system does not allow in a file's name; a map has to open on all of them.</summary>
    private static readonly SearchValues<char> Forbidden = SearchValues.Create("/\\:*?\"<>|");

    public static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException or ArgumentException;

    /// <summary>Why a map cannot be saved under that name, or null when it can.</summary>
    public static string? Refusal(string name)
    {
        const string rule =
            "A file name needs a letter, digit or sign that is seen, and cannot hold \"..\", an unseen character or any of / \\ : * ? \" < > |, or be a device's name such as CON or NUL.";
        var runes = SeenText.Runes(name);
        if (runes is null || !runes.Any(SeenText.IsSeen) || runes.Any(SeenText.IsHidden) || name.ContainsAny(Forbidden) || name.Contains("..")
            || DeviceName().IsMatch(name))
        {
            return rule;
        }

        // Common file systems hold 255 bytes of a name, and the draft that is written first has the longest.
        var most = MostNameBytes - Encoding.UTF8.GetByteCount(Extension + DurableFile.DraftSuffix);
        var bytes = Encoding.UTF8.GetByteCount(name);
        return bytes > most
            ? $"The name is too long for a file: it takes {bytes} bytes, and a file name holds {most}. A letter such as ü takes 2, most Korean and Japanese ones 3."
            : null;
    }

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

    private static MapDocument ReadSaved(string file) =>
        new(file, IsBuiltIn: false, () => FileHelper.readStringFromDocumentsFile($"{Folder}/{file}"));

    private static MapDocument ReadBuiltIn(string path) => new($"[R]{Path.GetFileName(path)}", IsBuiltIn: true, () => Resources.FindText(path));
}

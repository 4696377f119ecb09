using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Darvix.Engine.Content;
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

    /// <summary>A braille cell without dots: a letter by its category, and nothing to see.</summary>
    private const int BrailleBlank = 0x2800;

    /// <summary>What some system does not allow in a file's name; a map has to open on all of them.</summary>
    private static readonly SearchValues<char> Forbidden = SearchValues.Create("/\\:*?\"<>|");

    public static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException or ArgumentException;

    /// <summary>Why a map cannot be saved under that name, or null when it can.</summary>
    public static string? Refusal(string name)
    {
        const string rule =
            "A file name needs a letter, digit or sign that is seen, and cannot hold \"..\", an unseen character or any of / \\ : * ? \" < > |, or be a device's name such as CON or NUL.";
        var runes = Runes(name);
        if (runes is null || !runes.Any(IsSeen) || runes.Any(IsHidden) || name.ContainsAny(Forbidden) || name.Contains("..")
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

    /// <summary>The whole characters of a name; null if it holds half of one, which no file system stores as it is.</summary>
    private static List<Rune>? Runes(string name)
    {
        var runes = new List<Rune>(name.Length);
        for (var at = 0; at < name.Length; at += runes[^1].Utf16SequenceLength)
        {
            if (Rune.DecodeFromUtf16(name.AsSpan(at), out var rune, out _) != OperationStatus.Done)
            {
                return null;
            }

            runes.Add(rune);
        }

        return runes;
    }

    /// <summary>
    /// Unseen, breaking the line, or turning the name around, they would make it read as another: controls, format characters
    /// of every plane, separators of lines and paragraphs, and what Unicode says a font draws as nothing, such as the Hangul
    /// fillers and the variation selectors.
    /// </summary>
    private static bool IsHidden(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator
        || rune.Value is 0x034F or 0x061C or (>= 0x115F and <= 0x1160) or (>= 0x17B4 and <= 0x17B5) or (>= 0x180B and <= 0x180F)
            or 0x3164 or (>= 0xFE00 and <= 0xFE0F) or 0xFFA0 or (>= 0xFFF0 and <= 0xFFF8) or (>= 0x1BCA0 and <= 0x1BCA3)
            or (>= 0x1D173 and <= 0x1D17A) or (>= 0xE0000 and <= 0xE0FFF);

    /// <summary>What leaves a mark of its own: not a space, a blank, or a mark that sits on the character before it.</summary>
    private static bool IsSeen(Rune rune) =>
        !Rune.IsWhiteSpace(rune) && rune.Value != BrailleBlank
        && Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark
            or UnicodeCategory.SpacingCombiningMark);

    private static MapDocument ReadSaved(string file) =>
        new(file, IsBuiltIn: false, () => FileHelper.readStringFromDocumentsFile($"{Folder}/{file}"));

    private static MapDocument ReadBuiltIn(string path) => new($"[R]{Path.GetFileName(path)}", IsBuiltIn: true, () => Resources.FindText(path));
}

using System.Buffers;
using System.Globalization;
using System.Text;

namespace Darvix.Engine.Widgets;

/// <summary>What of a text a reader sees, for names that must not look empty or hide what they hold.</summary>
public static class SeenText
{
    /// <summary>A braille cell without dots: a letter by its category, and nothing to see.</summary>
    private const int BrailleBlank = 0x2800;

    /// <summary>The whole characters of a text; null if it holds half of one, which no file system stores and no font draws.</summary>
    public static List<Rune>? Runes(string name)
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
    /// Unseen, breaking the line, or turning the name around, they would make a name read as another: controls, format characters
    /// of every plane, separators of lines and paragraphs, and what Unicode says a font draws as nothing, such as the Hangul
    /// fillers and the variation selectors.
    /// </summary>
    public static bool IsHidden(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator
        || rune.Value is 0x034F or 0x061C or (>= 0x115F and <= 0x1160) or (>= 0x17B4 and <= 0x17B5) or (>= 0x180B and <= 0x180F)
            or 0x3164 or (>= 0xFE00 and <= 0xFE0F) or 0xFFA0 or (>= 0xFFF0 and <= 0xFFF8) or (>= 0x1BCA0 and <= 0x1BCA3)
            or (>= 0x1D173 and <= 0x1D17A) or (>= 0xE0000 and <= 0xE0FFF);

    /// <summary>What leaves a mark of its own: not a space, a blank, a hidden character, or a mark that sits on the character before it.</summary>
    public static bool IsSeen(Rune rune) =>
        !Rune.IsWhiteSpace(rune) && !IsHidden(rune) && rune.Value != BrailleBlank
        && Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark
            or UnicodeCategory.SpacingCombiningMark);

    /// <summary>Whether anything in the text leaves a mark of its own.</summary>
    public static bool HasSeen(string text) => text.EnumerateRunes().Any(IsSeen);
}

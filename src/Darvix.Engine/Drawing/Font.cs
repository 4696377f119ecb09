/*
 * Finds each character's glyph, width and outline, asking the preferred typeface first and the
 * system's font manager when that one lacks it. Has, Advance and Outline all go through Of, which
 * keeps what it measured in a static dictionary, so a character is seldom measured twice.
 */
using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Darvix.Engine.Drawing;

/// <summary>The game's one typeface, with the system's fallback for each character that it lacks.</summary>
internal static class Font
{
    private const string Family = "Noto Sans CJK JP";
    private const float MeasuringSize = 256;

    private static readonly SKTypeface Preferred = SKTypeface.FromFamilyName(Family, SKFontStyle.Bold);
    private static readonly ConcurrentDictionary<Rune, Character> Characters = new();

    /// <summary>
    /// Control characters count as present though they have no width or outline, so a line break is
    /// not taken for a missing character.
    /// </summary>
    public static bool Has(Rune rune) => Rune.IsControl(rune) || Of(rune).Glyph != 0;

    /// <summary>The character's width at a size of 1.</summary>
    public static float Advance(Rune rune) => Rune.IsControl(rune) ? 0 : Of(rune).Advance;

    /// <summary>The character's outline, with y down from its baseline; none for a blank.</summary>
    public static SKPath? Outline(Rune rune, float size)
    {
        using var font = Open(Of(rune).Typeface, size);
        return Rune.IsControl(rune) ? null : font.GetGlyphPath(Of(rune).Glyph);
    }

    private static SKFont Open(SKTypeface typeface, float size) =>
        new(typeface, size) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };

    private static Character Of(Rune rune) => Characters.GetOrAdd(rune, static rune =>
    {
        var character = Measure(Preferred, rune);
        // Glyph 0 means that the typeface lacks the character. Without a fallback that 0 is kept
        // too, and Has then answers false.
        return character.Glyph == 0 && SKFontManager.Default.MatchCharacter(Family, SKFontStyle.Bold, null, rune.Value) is { } fallback
            ? Measure(fallback, rune)
            : character;
    });

    private static Character Measure(SKTypeface typeface, Rune rune)
    {
        using var font = Open(typeface, MeasuringSize);
        var glyph = font.GetGlyph(rune.Value);
        // Dividing by the measuring size gives the width at size 1: 128 units at 256 become 0.5.
        return new(typeface, glyph, font.MeasureText([glyph]) / MeasuringSize);
    }

    private readonly record struct Character(SKTypeface Typeface, ushort Glyph, float Advance);
}

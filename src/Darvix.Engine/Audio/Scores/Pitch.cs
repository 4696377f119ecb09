/*
 * Parses the pitch of a note and turns it into a semitone number, on a scale where A4 is 69. A
 * plain note is final once parsed, but a chord note keeps only its index and its octave shift
 * until Resolve is given the chord that sounds at that moment.
 */
using System.Text.RegularExpressions;

namespace Darvix.Engine.Audio;

/// <summary>A written pitch: a note such as F#4, or the nth note of whichever chord is sounding, raised an octave by each '.</summary>
internal readonly partial record struct Pitch(int Semitones, int ChordNote = 0)
{
    private const int Octave = 12;
    private const int ConcertA = 69;
    /// <summary>
    /// A letter's index is its semitone above C: E is 4, F is 5.
    /// </summary>
    private const string Scale = "C D EF G A B";

    public static float Frequency(float semitones) => 440 * MathF.Pow(2, (semitones - ConcertA) / Octave);

    public static Pitch Parse(string text, Statement line)
    {
        if (text == "x")
        {
            return new Pitch(ConcertA);
        }

        if (ChordNoteSyntax().IsMatch(text))
        {
            // "3''" becomes chord note 3, raised by 24 semitones.
            return new Pitch(Octave * (text.Length - 1), text[0] - '0');
        }

        if (!NoteSyntax().IsMatch(text))
        {
            throw line.Error($"'{text}' is neither a note nor a pattern.");
        }

        var accidental = text[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        // F#4 gives 12 * (4 + 1) + 5 + 1 = 66.
        return new Pitch(Octave * (text[^1] - '0' + 1) + Scale.IndexOf(text[0]) + accidental);
    }

    public int Resolve(int[] chord, Statement line)
    {
        // Plain notes have ChordNote 0 and pass even with an empty chord; chord notes count from
        // 1.
        if (ChordNote > chord.Length)
        {
            throw line.Error($"No chord with a note {ChordNote} sounds here.");
        }

        return ChordNote == 0 ? Semitones : chord[ChordNote - 1] + Semitones;
    }

    [GeneratedRegex("^[A-G][#b]?[0-8]$")]
    private static partial Regex NoteSyntax();

    [GeneratedRegex("^[1-9]'{0,3}$")]
    private static partial Regex ChordNoteSyntax();
}

/*
 * Lays patterns out in seconds as the lines are read, with the tempo and bar length in force at
 * that line. BeginSection moves the window from sectionStart to sectionEnd, and each Play that
 * follows fills that window through Repeat, adding its notes and their echoes to the shared list.
 * Sections stand end to end, and the last sectionEnd becomes the length of the loop. Lines before
 * the first section start at 0, as that section does.
 */
namespace Darvix.Engine.Audio;

// Turns sections and "play" lines into timed notes.
internal sealed partial class ScoreReader
{
    private const float QuietestEcho = 0.04f;
    private const float EchoPan = 0.7f;
    private const float CentrePitch = 67;
    private const float SpreadSemitones = 12;

    private readonly List<Note> notes = [];
    private int[][] sectionChords = [];
    private double sectionStart;
    private double sectionEnd;

    private void BeginSection(Statement line)
    {
        if (line.Words.Count == 0)
        {
            throw line.Error("A section needs a chord for each of its bars.");
        }

        sectionChords = [.. line.Words.Select(name => chords.GetValueOrDefault(name) ?? throw line.Error($"Unknown chord '{name}'."))];
        sectionStart = sectionEnd;
        sectionEnd += sectionChords.Length * beatsPerBar * secondsPerBeat;
    }

    private void Play(Statement line)
    {
        if (instruments.GetValueOrDefault(line.FirstWord) is not { Layers.Count: > 0 } instrument)
        {
            throw line.Error($"'{line.FirstWord}' is no instrument with layers.");
        }

        var pattern = Pattern.Parse(line, patterns, beatsPerBar);
        var firstBeat = line.Option("at", 0, 0, 1000);
        var transpose = line.Option("transpose", 0, -48, 48);
        var gain = line.Option("gain", 1, 0, 100);
        var pan = line.Option("pan", 0, -1, 1);
        var spread = line.Option("spread", 0, -1, 1);
        var reverb = line.Option("reverb", 0, 0, 4);
        var echo = line.Option("echo", 0, 0, 0.8f);
        var echoDelay = line.Option("echotime", 0.75f, 0.01f, 8) * secondsPerBeat;

        foreach (var step in Repeat(pattern, firstBeat))
        {
            // The tolerance puts a step at beat 3.9995 in the second bar of 4, not the first.
            // Outside a section there is no chord, so chord notes are an error there.
            var chord = sectionChords.ElementAtOrDefault((int)((step.Beat + Pattern.Tolerance) / beatsPerBar)) ?? [];
            var from = step.From.Resolve(chord, line) + transpose;
            var to = step.To.Resolve(chord, line) + transpose;
            var tone = new Tone(instrument, from, to, (float)(step.Held * secondsPerBeat), step.Syllable);
            // With spread 0.5, a note an octave above the centre, 79, moves 0.5 to the right.
            var place = Math.Clamp(pan + spread * (from - CentrePitch) / SpreadSemitones, -1, 1);
            AddWithEchoes(new Note(tone, sectionStart + step.Beat * secondsPerBeat, gain * step.Gain, place, reverb), echo, echoDelay);
        }
    }

    /// <summary>In a section a pattern repeats until the section ends; elsewhere it plays once.</summary>
    private IEnumerable<Pattern.Step> Repeat(Pattern pattern, double firstBeat)
    {
        // In a section of 8 beats, a pattern of 3 starts at 0, 3 and 6, and the last copy loses
        // the steps from beat 8 on. Taking off the tolerance keeps rounding from letting in a step
        // that belongs on the end itself.
        var lastBeat = (sectionChords.Length > 0 ? sectionChords.Length * beatsPerBar : firstBeat + pattern.Beats) - Pattern.Tolerance;
        for (var start = firstBeat; start < lastBeat; start += pattern.Beats)
        {
            foreach (var step in pattern.Steps.Where(step => start + step.Beat < lastBeat))
            {
                yield return step with { Beat = start + step.Beat };
            }
        }
    }

    private void AddWithEchoes(Note note, float feedback, double delay)
    {
        notes.Add(note);
        // Feedback 0.5 gives four echoes, at 0.5, 0.25, 0.125 and 0.0625. Feedback has to stay
        // below 1, or the loop would not end.
        for (var (count, gain) = (1, feedback); gain >= QuietestEcho; count++, gain *= feedback)
        {
            // Echoes drop the note's own pan and alternate, the first to the left.
            notes.Add(note with { Start = note.Start + count * delay, Gain = note.Gain * gain, Pan = count % 2 == 0 ? EchoPan : -EchoPan });
        }
    }
}

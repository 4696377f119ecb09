/*
 * Turns the words of a statement into steps that have a beat, a length and pitches, but know
 * nothing of tempo or chord. Parse takes the words from left to right, and Beats is both the
 * running position where the next step lands and, at the end, the pattern's length. ScoreReader
 * stores the result under a name or lays it out in time.
 */
namespace Darvix.Engine.Audio;

/// <summary>A row of notes, timed in beats, that any instrument can play.</summary>
internal sealed class Pattern
{
    /// <summary>The beats by which rounding may miss a bar line.</summary>
    public const double Tolerance = 0.001;

    private const float SoftGain = 0.55f;

    private Pattern()
    {
    }

    public List<Step> Steps { get; } = [];

    public double Beats { get; private set; }

    /// <summary>Reads the words that follow a statement's first.</summary>
    public static Pattern Parse(Statement line, IReadOnlyDictionary<string, Pattern> known, double beatsPerBar)
    {
        var pattern = new Pattern();
        var step = line.Option("step", 1, 0.01f, 64);
        foreach (var word in line.Words.Skip(1))
        {
            if (word == "|")
            {
                pattern.RequireWholeBars(line, beatsPerBar);
            }
            else if (known.TryGetValue(word, out var other))
            {
                // Known names are tried before notes, and the steps are copied here, so a pattern
                // has to be defined above the line that uses it.
                pattern.Append(other);
            }
            else
            {
                pattern.Append(word, step, line);
            }
        }

        // A pattern with a step also has a length above zero, which ScoreReader.Repeat needs to
        // move forward.
        return pattern.Steps.Count > 0 ? pattern : throw line.Error($"'{line.Keyword}' needs notes.");
    }

    private void RequireWholeBars(Statement line, double beatsPerBar)
    {
        // The remainder is the signed distance to the nearest bar line, so in bars of 4 both
        // 3.9999 and 4.0001 pass, while 5 fails and is reported as inside bar 2.
        if (Math.Abs(Math.IEEERemainder(Beats, beatsPerBar)) > Tolerance)
        {
            throw line.Error($"A bar line stands inside bar {(int)(Beats / beatsPerBar) + 1}.");
        }
    }

    private void Append(Pattern other)
    {
        Steps.AddRange(other.Steps.Select(step => step with { Beat = Beats + step.Beat }));
        Beats += other.Beats;
    }

    private void Append(string word, float step, Statement line)
    {
        if (word == "-")
        {
            Hold(step);
        }
        else if (word != ".")
        {
            Strike(word, step, line);
        }

        Beats += step;
    }

    private void Hold(float beats)
    {
        // Lengthens all the steps that end at this beat, so "C4+E4 -" holds both notes for two
        // steps. After a rest nothing ends here, and the hold is only more silence.
        for (var i = Steps.Count - 1; i >= 0 && Steps[i].Beat + Steps[i].Held > Beats - Tolerance; i--)
        {
            Steps[i] = Steps[i] with { Held = Steps[i].Held + beats };
        }
    }

    private void Strike(string word, float beats, Statement line)
    {
        var parts = word.TrimEnd('?').Split('/', 2);
        var syllable = parts.Length > 1 ? parts[1] : "a";
        if (!Mouth.CanSay(syllable))
        {
            throw line.Error($"'{syllable}' is no syllable; the letters are {Mouth.Letters}.");
        }

        foreach (var voice in parts[0].Split('+'))
        {
            // "C4>E4" glides from one pitch to the other; without '>' both ends are the same.
            var ends = Array.ConvertAll(voice.Split('>', 2), end => Pitch.Parse(end, line));
            Steps.Add(new Step(Beats, beats, ends[0], ends[^1], word.EndsWith('?') ? SoftGain : 1, syllable));
        }
    }

    public readonly record struct Step(double Beat, float Held, Pitch From, Pitch To, float Gain, string Syllable);
}

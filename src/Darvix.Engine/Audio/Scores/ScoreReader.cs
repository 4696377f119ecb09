/*
 * Carries out the statements of a sound file in order and gathers the result in a Score. ReadFile
 * sends wave keywords to AddLayer and all others to Obey, which changes settings, fills the tables
 * of names or adds notes. A name must therefore be defined above its use, and files brought in by
 * "use" share the same tables and settings. The state is not reset, so each score needs a new
 * reader.
 */
namespace Darvix.Engine.Audio;

/// <summary>Reads the sound format that docs/sound.md describes.</summary>
internal sealed partial class ScoreReader
{
    private static readonly Dictionary<string, Wave> Waves = Enum.GetValues<Wave>().ToDictionary(wave => $"{wave}".ToLowerInvariant());

    private readonly Dictionary<string, Instrument> instruments = [];
    private readonly Dictionary<string, Pattern> patterns = [];
    private readonly Dictionary<string, int[]> chords = [];
    private readonly HashSet<string> used = [];
    private Instrument? openInstrument;
    private double secondsPerBeat = 1;
    private double beatsPerBar = 4;
    private float reverbTime = 0.5f;
    private float loudness = -20;

    public Score Read(string file, string text)
    {
        ReadFile(file, text);
        var loops = sectionEnd > 0;
        // Without a section the clip lasts until its last note is silent, or 0 s if it has no
        // notes.
        var length = loops ? sectionEnd : notes.Select(SilentAfter).DefaultIfEmpty().Max();
        return new Score(notes, (float)length, loops, reverbTime, loudness);
    }

    private static void Define<T>(Dictionary<string, T> table, Statement line, T value)
    {
        if (!table.TryAdd(line.FirstWord, value))
        {
            throw line.Error($"There is already a {line.Keyword} '{line.FirstWord}'.");
        }
    }

    /// <summary>
    /// A note at 1 s, held for 0.5 s in a room of 2 s, needs at least 3.5 s. This runs after
    /// reading, so the final reverb time counts for all notes.
    /// </summary>
    private double SilentAfter(Note note) => note.Start + Math.Max(note.Tone.Length, note.Reverb > 0 ? note.Tone.Held + reverbTime : 0);

    private void ReadFile(string file, string text)
    {
        foreach (var line in Statement.Split(file, text))
        {
            if (Waves.TryGetValue(line.Keyword, out var wave))
            {
                AddLayer(wave, line);
            }
            else
            {
                // Cleared before Obey, as an "instrument" statement opens a new one there.
                openInstrument = null;
                Obey(line);
            }

            // This must follow the handling above, which is what reads the options.
            line.RejectUnreadOptions();
        }

        // Otherwise a layer after a "use" line could join the last instrument of the used file.
        openInstrument = null;
    }

    private void AddLayer(Wave wave, Statement line)
    {
        if (openInstrument is null || line.Words.Count > 0)
        {
            throw line.Error($"'{line.Keyword}' belongs below an instrument, and takes name=value options only.");
        }

        openInstrument.Layers.Add(new Layer(wave, line));
    }

    private void Obey(Statement line)
    {
        switch (line.Keyword)
        {
            case "use":
                Use(line);
                break;
            case "tempo":
                // A tempo of 120 gives 0.5 s a beat, for later lines only; notes already added
                // keep their times.
                secondsPerBeat = 60.0 / line.Value(20, 400);
                break;
            case "bar":
                beatsPerBar = line.Value(1, 16);
                break;
            case "reverb":
                reverbTime = line.Value(0.1f, 10);
                break;
            case "loudness":
                loudness = line.Value(-60, 0);
                break;
            case "instrument":
                openInstrument = new Instrument();
                Define(instruments, line, openInstrument);
                break;
            case "chord":
                // Resolving against an empty chord rejects chord notes, so a chord is made of
                // plain notes.
                Define(chords, line, [.. line.Words.Skip(1).Select(word => Pitch.Parse(word, line).Resolve([], line))]);
                break;
            case "pattern":
                // Parsed before it is defined, so a pattern cannot contain itself.
                Define(patterns, line, Pattern.Parse(line, patterns, beatsPerBar));
                break;
            case "section":
                BeginSection(line);
                break;
            case "play":
                Play(line);
                break;
            default:
                throw line.Error($"Unknown statement '{line.Keyword}'.");
        }
    }

    private void Use(Statement line)
    {
        var file = Path.GetFullPath(Path.Join(Path.GetDirectoryName(line.File), line.FirstWord + AudioClip.Extension));
        // The full path is added before the file is read, so a second "use" does nothing and files
        // that use each other do not recurse for ever.
        if (used.Add(file))
        {
            ReadFile(file, File.Exists(file) ? File.ReadAllText(file) : throw line.Error($"There is no sound file '{line.FirstWord}'."));
        }
    }
}

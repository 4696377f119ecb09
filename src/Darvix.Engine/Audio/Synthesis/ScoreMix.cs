namespace Darvix.Engine.Audio;

/// <summary>
/// Renders a score from its beginning a span of frames at a time, with the same samples as a whole rendering: the notes of
/// each frame are added in the same order, and the room keeps ringing from one span to the next. Only the tones that sound
/// now, and a few that come back soon, are held.
/// </summary>
internal sealed class ScoreMix : IDisposable
{
    private const int Channels = Waveform.Channels;

    private readonly Score score;
    private readonly Placed[] byStart;
    private readonly List<(Placed Note, Voice? Voice)> sounding = [];
    private readonly HashSet<Tone> soundingTones = [];
    private readonly ToneCache tones;
    private float[] send = [];
    private float[] voiced = [];
    private Reverb reverb;
    private int next;

    public ScoreMix(Score score, int heldSamples)
    {
        this.score = score;
        reverb = new Reverb(score.ReverbTime);
        tones = new ToneCache(heldSamples);

        // A whole rendering adds the notes tone by tone, in the order in which each tone first appears.
        var inOrder = score.Notes.GroupBy(note => note.Tone).SelectMany(notes => notes).ToArray();
        byStart = [.. inOrder.Select((note, order) => new Placed(note, order, Waveform.FramesIn(note.Start), Waveform.FramesIn(note.Tone.Length)))
            .OrderBy(placed => placed.Start).ThenBy(placed => placed.Order)];
        var following = new Dictionary<Tone, int>();
        for (var i = byStart.Length - 1; i >= 0; i--)
        {
            var tone = byStart[i].Note.Tone;
            byStart[i] = byStart[i] with { NextStart = following.GetValueOrDefault(tone, int.MaxValue) };
            following[tone] = byStart[i].Start;
        }
    }

    /// <summary>The frames of one turn of the loop.</summary>
    public int Frames => Waveform.FramesIn(score.Length);

    /// <summary>The next frame to render.</summary>
    public int Frame { get; private set; }

    /// <summary>The samples held for rendering, tones and send.</summary>
    public long HeldSamples => tones.HeldSamples + send.Length + voiced.Length;

    /// <summary>Lets go of the tones.</summary>
    public void Dispose() => tones.Dispose();

    /// <summary>Starts again from the beginning, in silence; the tones stay.</summary>
    public void Restart()
    {
        (Frame, next, reverb) = (0, 0, new Reverb(score.ReverbTime));
        sounding.Clear();
    }

    /// <summary>Writes the next frames, interleaved, over <paramref name="mix"/>.</summary>
    public void Render(Span<float> mix)
    {
        var count = mix.Length / Channels;
        var end = Frame + count;
        if (send.Length < count)
        {
            (send, voiced) = (new float[count], new float[count]);
        }

        var sent = send.AsSpan(0, count);
        mix.Clear();
        sent.Clear();
        soundingTones.Clear();
        soundingTones.UnionWith(sounding.Where(note => note.Voice is null).Select(note => note.Note.Note.Tone));
        for (; next < byStart.Length && byStart[next].Start < end; next++)
        {
            // A tone is rendered whole once and held while it comes back, or, when what is held is all still sounding, as it sounds.
            var tone = byStart[next].Note.Tone;
            tones.Expect(tone, byStart[next].NextStart);
            var held = tones.Hold(tone, soundingTones);
            if (held)
            {
                soundingTones.Add(tone);
            }

            sounding.Add((byStart[next], held ? null : new Voice(tone)));
        }

        sounding.Sort((a, b) => a.Note.Order.CompareTo(b.Note.Order));
        foreach (var (placed, voice) in sounding)
        {
            var from = Math.Max(0, Frame - placed.Start);
            var to = Math.Min(placed.Length, end - placed.Start);
            if (from < to)
            {
                var samples = voice is null ? tones[placed.Note.Tone][from..to] : voiced.AsSpan(0, to - from);
                voice?.Render(voiced.AsSpan(0, to - from));
                Synthesiser.Place(placed.Note, samples, placed.Start + from - Frame, mix, sent);
            }
        }

        sounding.RemoveAll(note => note.Note.Start + note.Note.Length <= end);
        reverb.Add(sent, mix);
        Frame = end;
    }

    /// <summary>Renders the next frames of the loop as it is heard, with what rings on past its end over its beginning.</summary>
    public void RenderLoop(Span<float> sound, ReadOnlySpan<float> tail)
    {
        var start = Frame * Channels;
        Render(sound);
        Synthesiser.WrapAround(tail, sound, start, Frames * Channels);
    }

    private readonly record struct Placed(Note Note, int Order, int Start, int Length, int NextStart = int.MaxValue);
}

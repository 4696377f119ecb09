namespace Darvix.Engine.Audio;

/// <summary>Renders a score to samples. The same score always gives the same samples.</summary>
internal static class Synthesiser
{
    private const int Channels = Waveform.Channels;
    private const float ClosingFade = 0.03f;

    public static Waveform Render(Score score)
    {
        var frames = Waveform.FramesIn(score.Length);
        var framesWithTail = FramesWithTail(score);
        using var buffer = new SampleBuffer(framesWithTail * (1 + Channels));
        var send = buffer.Samples[..framesWithTail];
        var mix = buffer.Samples[framesWithTail..];
        var scratch = new float[Waveform.FramesIn(score.Notes.Select(note => note.Tone.Length).Append(0).Max())];
        foreach (var notes in score.Notes.GroupBy(note => note.Tone))
        {
            var samples = Render(notes.Key, scratch);
            foreach (var note in notes)
            {
                Place(note, samples, Waveform.FramesIn(note.Start), mix, send);
            }
        }

        new Reverb(score.ReverbTime).Add(send, mix);
        var sound = mix[..(frames * Channels)];
        if (score.Loops)
        {
            WrapAround(mix[sound.Length..], sound);
        }
        else
        {
            FadeOut(sound);
        }

        var meter = new LoudnessMeter();
        meter.Add(sound);
        return new Waveform(sound, meter.GainFor(score.Loudness));
    }

    /// <summary>Until the last note and the room have died away.</summary>
    public static int FramesWithTail(Score score) =>
        Waveform.FramesIn(score.Notes.Select(note => note.Start + note.Tone.Length).Append(score.Length).Max() + score.ReverbTime);

    /// <summary>A tone's samples, in the start of <paramref name="scratch"/>.</summary>
    public static Span<float> Render(Tone tone, Span<float> scratch)
    {
        var samples = scratch[..Waveform.FramesIn(tone.Length)];
        samples.Clear();
        foreach (var layer in tone.Instrument.Layers)
        {
            new LayerRenderer(layer, tone).AddTo(samples);
        }

        return samples;
    }

    /// <summary>Adds a note's samples, or a part of them, to the mix and the reverb's send from <paramref name="frame"/> on.</summary>
    public static void Place(Note note, ReadOnlySpan<float> samples, int frame, Span<float> mix, Span<float> send)
    {
        var (right, left) = MathF.SinCos((note.Pan + 1) * MathF.PI / 4);
        var (gain, reverb) = (note.Gain, note.Reverb);
        foreach (var sample in samples)
        {
            mix[Channels * frame] += sample * gain * left;
            mix[Channels * frame + 1] += sample * gain * right;
            send[frame++] += sample * gain * reverb;
        }
    }

    /// <summary>What still rings at a loop's end is heard over its beginning, so the loop has no seam.</summary>
    private static void WrapAround(ReadOnlySpan<float> tail, Span<float> loop) => WrapAround(tail, loop, 0, loop.Length);

    /// <summary>The same for the part of a loop of <paramref name="length"/> samples that begins at sample <paramref name="start"/>.</summary>
    public static void WrapAround(ReadOnlySpan<float> tail, Span<float> part, int start, int length)
    {
        for (var i = 0; i < part.Length; i++)
        {
            for (var j = start + i; j < tail.Length; j += length)
            {
                part[i] += tail[j];
            }
        }
    }

    private static void FadeOut(Span<float> sound)
    {
        var count = Math.Min(Waveform.FramesIn(ClosingFade) * Channels, sound.Length / 2);
        for (var i = 0; i < count; i++)
        {
            sound[^(i + 1)] *= (float)i / count;
        }
    }
}

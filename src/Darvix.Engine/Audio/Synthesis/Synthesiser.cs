namespace Darvix.Engine.Audio;

/// <summary>Renders a score to samples. The same score always gives the same samples.</summary>
internal static class Synthesiser
{
    private const int Channels = Waveform.Channels;
    private const float LoudnessWindow = 0.1f;
    private const float ClosingFade = 0.03f;

    public static Waveform Render(Score score)
    {
        var frames = Waveform.FramesIn(score.Length);
        var lastEnd = score.Notes.Select(note => note.Start + note.Tone.Length).Append(score.Length).Max();
        var framesWithTail = Waveform.FramesIn(lastEnd + score.ReverbTime);
        using var buffer = new SampleBuffer(framesWithTail * (1 + Channels));
        var send = buffer.Samples[..framesWithTail];
        var mix = buffer.Samples[framesWithTail..];
        var scratch = new float[Waveform.FramesIn(score.Notes.Select(note => note.Tone.Length).Append(0).Max())];
        foreach (var notes in score.Notes.GroupBy(note => note.Tone))
        {
            var samples = Render(notes.Key, scratch);
            foreach (var note in notes)
            {
                Place(note, samples, mix, send);
            }
        }

        Reverb.Add(send, mix, score.ReverbTime);
        var sound = mix[..(frames * Channels)];
        if (score.Loops)
        {
            WrapAround(mix[sound.Length..], sound);
        }
        else
        {
            FadeOut(sound);
        }

        return new Waveform(sound, GainFor(score.Loudness, sound));
    }

    private static Span<float> Render(Tone tone, float[] scratch)
    {
        var samples = scratch.AsSpan(0, Waveform.FramesIn(tone.Length));
        samples.Clear();
        foreach (var layer in tone.Instrument.Layers)
        {
            new LayerRenderer(layer, tone).AddTo(samples);
        }

        return samples;
    }

    private static void Place(Note note, ReadOnlySpan<float> samples, Span<float> mix, Span<float> send)
    {
        var (right, left) = MathF.SinCos((note.Pan + 1) * MathF.PI / 4);
        var (gain, reverb) = (note.Gain, note.Reverb);
        var frame = Waveform.FramesIn(note.Start);
        foreach (var sample in samples)
        {
            mix[Channels * frame] += sample * gain * left;
            mix[Channels * frame + 1] += sample * gain * right;
            send[frame++] += sample * gain * reverb;
        }
    }

    /// <summary>What still rings at a loop's end is heard over its beginning, so the loop has no seam.</summary>
    private static void WrapAround(ReadOnlySpan<float> tail, Span<float> loop)
    {
        for (var i = 0; i < tail.Length; i++)
        {
            loop[i % loop.Length] += tail[i];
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

    private static float GainFor(float decibels, ReadOnlySpan<float> sound)
    {
        var window = Waveform.FramesIn(LoudnessWindow) * Channels;
        double energy = 0, loudest = 0;
        for (var i = 0; i < sound.Length; i++)
        {
            var leaving = i < window ? 0 : sound[i - window];
            energy += sound[i] * sound[i] - leaving * leaving;
            loudest = energy > loudest ? energy : loudest;
        }

        return loudest > 0 ? (float)(Math.Pow(10, decibels / 20) / Math.Sqrt(loudest / window)) : 0;
    }
}

namespace Darvix.Engine.Audio;

/// <summary>What a loop's renderer must know before its first sample: what rings on past its end, and its gain.</summary>
/// <param name="Tail">The interleaved samples after the loop's end, which are heard over its beginning.</param>
internal sealed record LoopPreparation(float[] Tail, float Gain)
{
    public const int ChunkFrames = 4096;

    // Tones held while a piece renders, in samples: some twelve seconds, where a whole piece would take minutes.
    public const int ToneBudget = 12 * Waveform.SampleRate;

    /// <summary>Two passes that render and let go: one for the tail, then one over the loop as heard, for its loudest moment.</summary>
    public static LoopPreparation Of(Score score)
    {
        using var mix = new ScoreMix(score, ToneBudget);
        var buffer = new float[ChunkFrames * Waveform.Channels];
        var loopEnd = mix.Frames;
        var end = Synthesiser.FramesWithTail(score);
        var tail = new float[(end - loopEnd) * Waveform.Channels];
        while (mix.Frame < end)
        {
            var start = mix.Frame;
            var part = buffer.AsSpan(0, Math.Min(ChunkFrames, end - start) * Waveform.Channels);
            mix.Render(part);
            var skipped = Math.Max(0, loopEnd - start) * Waveform.Channels;
            if (skipped < part.Length)
            {
                part[skipped..].CopyTo(tail.AsSpan((start - loopEnd) * Waveform.Channels + skipped));
            }
        }

        mix.Restart();
        var meter = new LoudnessMeter();
        while (mix.Frame < loopEnd)
        {
            var part = buffer.AsSpan(0, Math.Min(ChunkFrames, loopEnd - mix.Frame) * Waveform.Channels);
            mix.RenderLoop(part, tail);
            meter.Add(part);
        }

        return new(tail, meter.GainFor(score.Loudness));
    }
}

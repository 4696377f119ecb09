namespace Darvix.Engine.Audio;

/// <summary>Plays one layer of one tone: oscillator, filters, then envelope.</summary>
internal sealed class LayerRenderer(Layer layer, Tone tone)
{
    // Pitch, filters and level are worked out once for this many samples.
    public const int BlockSize = 32;
    private const float VibratoOnset = 0.25f;

    private readonly Oscillator oscillator = new(layer, seed: (int)tone.Pitch);
    private readonly Mouth? mouth = layer.Formants > 0 ? new Mouth(tone.Syllable, layer.Formants) : null;
    private readonly float[] block = new float[BlockSize];
    private Filter lowPass;
    private Filter bandPass;
    private float level;

    public void AddTo(Span<float> output)
    {
        for (var start = 0; start + BlockSize <= output.Length; start += BlockSize)
        {
            AddBlock(output.Slice(start, BlockSize), start, output.Length);
        }
    }

    /// <summary>Adds the block of <see cref="BlockSize"/> samples at <paramref name="start"/>; the blocks come in order.</summary>
    /// <param name="length">The tone's samples, beyond which the layer is silent.</param>
    public void AddBlock(Span<float> output, int start, int length)
    {
        if (start + BlockSize > Math.Min(length, Waveform.FramesIn(layer.Envelope.Length(tone.Held))))
        {
            return;
        }

        var time = (float)(start + BlockSize) / Waveform.SampleRate;
        Fill(block, time);
        var slope = (layer.Gain * layer.Envelope.At(time, tone.Held) - level) / BlockSize;
        for (var i = 0; i < BlockSize; i++)
        {
            output[i] += block[i] * level;
            level += slope;
        }
    }

    private void Fill(Span<float> block, float time)
    {
        var progress = Math.Min(time / tone.Held, 1);
        var bend = layer.Bend * MathF.Exp(-time / layer.BendTime);
        var vibrato = layer.Vibrato * Math.Min(time / VibratoOnset, 1) * MathF.Sin(MathF.Tau * layer.VibratoRate * time);
        var frequency = layer.Ratio * Pitch.Frequency(float.Lerp(tone.Pitch, tone.EndPitch, progress) + bend + vibrato);
        oscillator.Fill(block, frequency, layer.Fm * MathF.Exp(-time / layer.FmTime));

        mouth?.Shape(block, progress);
        if (layer.BandPass is { } band)
        {
            bandPass.Tune(band.At(time / layer.SweepTime), layer.Resonance);
            bandPass.BandPass(block);
        }

        if (layer.LowPass is { } low)
        {
            lowPass.Tune(low.At(time / layer.SweepTime), layer.Resonance);
            lowPass.LowPass(block);
        }
    }
}

/*
 * Filters spans in place, carrying two state values from sample to sample and from one span to the
 * next. Tune comes before the first pass, since with scale still zero the output is silent. A copy
 * of the struct would ring on separately.
 */
namespace Darvix.Engine.Audio;

/// <summary>A state-variable filter, which stays stable while its frequency moves.</summary>
internal struct Filter
{
    private const float HighestFrequency = 0.45f * Waveform.SampleRate;

    private float slope;
    private float damping;
    private float scale;
    private float bandState;
    private float lowState;

    public void Tune(float frequency, float resonance)
    {
        slope = MathF.Tan(MathF.PI * Math.Min(frequency, HighestFrequency) / Waveform.SampleRate);
        damping = 1 / resonance;
        scale = 1 / (1 + slope * (slope + damping));
    }

    public void LowPass(Span<float> samples) => Run(samples, lowGain: 1, bandGain: 0);

    /// <summary>
    /// The band's peak grows with resonance, so multiplying by damping, its inverse, holds the peak
    /// at the given gain.
    /// </summary>
    public void BandPass(Span<float> samples, float gain = 1) => Run(samples, lowGain: 0, bandGain: damping * gain);

    private void Run(Span<float> samples, float lowGain, float bandGain)
    {
        foreach (ref var sample in samples)
        {
            var band = scale * (bandState + slope * (sample - lowState));
            var low = lowState + slope * band;
            bandState = 2 * band - bandState;
            lowState = 2 * low - lowState;
            sample = low * lowGain + band * bandGain;
        }
    }
}

namespace Darvix.Engine.Audio;

/// <summary>Finds the loudest tenth of a second of a sound that is fed to it in order, in spans of any length.</summary>
internal sealed class LoudnessMeter
{
    private const float Window = 0.1f;

    private readonly float[] recent = new float[Waveform.FramesIn(Window) * Waveform.Channels];
    private long count;
    private double energy;
    private double loudest;

    public void Add(ReadOnlySpan<float> sound)
    {
        foreach (var sample in sound)
        {
            var slot = (int)(count++ % recent.Length);
            var leaving = count <= recent.Length ? 0 : recent[slot];
            recent[slot] = sample;
            energy += sample * sample - leaving * leaving;
            loudest = energy > loudest ? energy : loudest;
        }
    }

    /// <summary>What brings the loudest moment to <paramref name="decibels"/> below full scale.</summary>
    public float GainFor(float decibels) =>
        loudest > 0 ? (float)(Math.Pow(10, decibels / 20) / Math.Sqrt(loudest / recent.Length)) : 0;
}

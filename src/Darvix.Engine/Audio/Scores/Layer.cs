/*
 * Holds the settings of one oscillator, read from its statement while the object is constructed
 * and fixed from then on. ScoreReader.AddLayer creates it, and only afterwards does the reader
 * reject options that nobody read, so a new setting has to be read during construction too.
 */
namespace Darvix.Engine.Audio;

/// <summary>One oscillator of an instrument with its pitch, filters and envelope. docs/sound.md explains each setting.</summary>
internal sealed class Layer(Wave wave, Statement line)
{
    // Anything quicker is heard as a click.
    private const float ShortestRamp = 0.002f;
    private const float Longest = 20;

    public Wave Wave { get; } = wave;
    public float Gain { get; } = line.Option("gain", 1, 0, 100);

    /// <summary>
    /// Envelope.At divides by attack, decay and release, so their lower limit must stay above zero.
    /// With the defaults, sustain is 0 and a note lasts 0.004 + 0.5 = 0.504 s however long it is
    /// held.
    /// </summary>
    public Envelope Envelope { get; } = new(
        line.Option("attack", 0.004f, ShortestRamp, Longest),
        line.Option("decay", 0.5f, ShortestRamp, Longest),
        line.Option("sustain", 0, 0, 1),
        line.Option("release", 0.1f, ShortestRamp, Longest));

    public float Ratio { get; } = line.Option("ratio", 1, 0.1f, 32);
    public float Bend { get; } = line.Option("bend", 0, -60, 60);
    public float BendTime { get; } = line.Option("bendtime", 0.03f, ShortestRamp, Longest);
    public float Vibrato { get; } = line.Option("vibrato", 0, 0, 12);
    public float VibratoRate { get; } = line.Option("vibratorate", 5.2f, 0.1f, 60);

    public float Fm { get; } = line.Option("fm", 0, 0, 20);
    public float FmRatio { get; } = line.Option("fmratio", 1, 0.1f, 32);
    public float FmTime { get; } = line.Option("fmtime", 0.2f, ShortestRamp, Longest);

    public Sweep? LowPass { get; } = line.Sweep("lowpass");
    public Sweep? BandPass { get; } = line.Sweep("bandpass");
    public float SweepTime { get; } = line.Option("sweeptime", 0.2f, ShortestRamp, Longest);
    public float Resonance { get; } = line.Option("q", 0.7f, 0.3f, 30);
    public float Formants { get; } = line.Option("formants", 0, 0.5f, 2);
}

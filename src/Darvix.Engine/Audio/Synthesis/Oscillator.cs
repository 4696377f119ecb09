/*
 * Writes a layer's wave over a span, one sample per step of a phase counted in cycles from 0 to 1.
 * Both phases outlive the call, so successive blocks join without a click even when the frequency
 * changes between them.
 */
namespace Darvix.Engine.Audio;

/// <summary>Produces a layer's raw wave.</summary>
internal sealed class Oscillator(Layer layer, int seed)
{
    private const int SineSize = 8192;
    private const float HighestStep = 0.48f;

    private static readonly float[] SineTable = [.. Enumerable.Range(0, SineSize).Select(i => MathF.Sin(MathF.Tau * i / SineSize))];

    private Random? noise;
    private PluckedString? pluckedString;
    private float phase;
    private float modulatorPhase;

    /// <param name="modulation">How far the modulator shifts a sine's phase, in radians.</param>
    public void Fill(Span<float> samples, float frequency, float modulation)
    {
        var step = frequency / Waveform.SampleRate;
        if (step > HighestStep)
        {
            // Such a partial would fold back as a stray low tone.
            samples.Clear();
            return;
        }

        var wave = layer.Wave;
        var depth = modulation / MathF.Tau;
        var modulatorStep = step * layer.FmRatio;
        foreach (ref var sample in samples)
        {
            // The square is one saw less another half a cycle away: at phase 0.25 that is -0.5 -
            // 0.5 = -1, at 0.75 it is 1. The fixed seed makes noise repeatable.
            sample = wave switch
            {
                Wave.Sine => Sine(phase + depth * Sine(modulatorPhase)),
                Wave.Triangle => 4 * MathF.Abs(phase - 0.5f) - 1,
                Wave.Saw => Saw(phase, step),
                Wave.Square => Saw(phase, step) - Saw(Wrap(phase + 0.5f), step),
                Wave.Noise => 2 * (noise ??= new Random(seed)).NextSingle() - 1,
                _ => (pluckedString ??= new PluckedString(step)).Next(step),
            };
            phase = Wrap(phase + step);
            modulatorPhase = Wrap(modulatorPhase + modulatorStep);
        }
    }

    private static float Wrap(float cycles) => cycles < 1 ? cycles : cycles - MathF.Floor(cycles);

    /// <summary>
    /// The mask also wraps negative phases, which modulation can cause: -0.25 gives index -2048,
    /// masked to 6144, three quarters round.
    /// </summary>
    private static float Sine(float cycles) => SineTable[(int)(cycles * SineSize) & (SineSize - 1)];

    /// <summary>The jump is rounded off over a sample on either side, against aliasing.</summary>
    private static float Saw(float phase, float step)
    {
        // At phase 0 the correction lifts -1 to 0, and just before 1 it lowers 1 to 0, so the two
        // sides meet.
        var after = phase < step ? 1 - phase / step : 0;
        var before = phase > 1 - step ? 1 - (1 - phase) / step : 0;
        return 2 * phase - 1 + after * after - before * before;
    }
}

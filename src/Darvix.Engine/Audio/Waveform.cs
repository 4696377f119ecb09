namespace Darvix.Engine.Audio;

/// <summary>A rendered sound: interleaved stereo, kept as 16-bit samples to save memory.</summary>
public sealed class Waveform
{
    public const int SampleRate = 32000;
    public const int Channels = 2;

    private readonly short[] samples;

    public Waveform(ReadOnlySpan<float> interleaved, float gain = 1)
    {
        samples = new short[interleaved.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = ToSample(interleaved[i], gain);
        }
    }

    public int Frames => samples.Length / Channels;

    /// <summary>The left and right sample of a frame, from -1 to 1.</summary>
    public Vector2 this[int frame] => FromSamples(samples[Channels * frame], samples[Channels * frame + 1]);

    public static int FramesIn(double seconds) => (int)(seconds * SampleRate);

    internal static short ToSample(float sample, float gain) => (short)(Math.Clamp(sample * gain, -1, 1) * short.MaxValue);

    internal static Vector2 FromSamples(short left, short right) => new Vector2(left, right) / short.MaxValue;
}

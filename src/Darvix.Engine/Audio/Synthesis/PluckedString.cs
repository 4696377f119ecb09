namespace Darvix.Engine.Audio;

/// <summary>A wave that runs round a string and loses some of its brightness on every turn.</summary>
internal sealed class PluckedString
{
    private const int Capacity = 2048;
    private const int Mask = Capacity - 1;
    private const int Harmonics = 14;
    private const float PluckPoint = 0.18f;

    private readonly float[] history = new float[Capacity];
    private int head;

    /// <param name="step">The cycles that pass in a sample.</param>
    public PluckedString(float step)
    {
        for (var harmonic = 1; harmonic <= Harmonics && harmonic * step < 0.25f; harmonic++)
        {
            var strength = MathF.Sin(MathF.PI * harmonic * PluckPoint) / MathF.Pow(harmonic, 1.5f);
            for (var age = 1; age < Math.Min(1 / step + 3, Capacity); age++)
            {
                history[Capacity - age] += strength * MathF.Sin(MathF.Tau * harmonic * step * age);
            }
        }
    }

    public float Next(float step)
    {
        // Averaging two samples delays by half of one, which would flatten the note.
        var delay = Math.Clamp(1 / step - 0.5f, 1, Capacity - 3);
        var whole = (int)delay;
        var sample = float.Lerp(Past(whole) + Past(whole + 1), Past(whole + 1) + Past(whole + 2), delay - whole) / 2;
        history[head++ & Mask] = sample;
        return sample;
    }

    private float Past(int age) => history[(head - age) & Mask];
}

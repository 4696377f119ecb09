namespace Darvix.Engine.Audio;

/// <summary>Shapes a buzz into a syllable, by moving three resonances from letter to letter.</summary>
/// <param name="scale">Above 1, the resonances of a smaller head.</param>
internal sealed class Mouth(string syllable, float scale)
{
    public const string Letters = "aeiouywlrnm";

    // Broad, or the few harmonics of a high voice would fall between the resonances.
    private const float Resonance = 4.5f;

    private static readonly Vector3 Gains = new(1, 1.1f, 0.6f);

    private static readonly Vector3[] Formants =
    [
        new(800, 1250, 2700), new(500, 1900, 2600), new(320, 2300, 3000), new(480, 850, 2600), new(340, 800, 2400),
        new(270, 2300, 3100), new(290, 610, 2200), new(360, 1200, 2800), new(340, 1100, 1500), new(250, 1500, 2500),
        new(250, 900, 2200),
    ];

    private readonly Filter[] filters = new Filter[3];

    public static bool CanSay(string syllable) => syllable.Length > 0 && syllable.All(Letters.Contains);

    public void Shape(Span<float> samples, float progress)
    {
        var formants = scale * FormantsAt(progress);
        Span<float> buzz = stackalloc float[samples.Length];
        Span<float> band = stackalloc float[samples.Length];
        samples.CopyTo(buzz);
        samples.Clear();
        for (var formant = 0; formant < filters.Length; formant++)
        {
            buzz.CopyTo(band);
            filters[formant].Tune(formants[formant], Resonance);
            filters[formant].BandPass(band, Gains[formant]);
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] += band[i];
            }
        }
    }

    private Vector3 FormantsAt(float progress)
    {
        // The first letter passes quickly, as a consonant does, and the last is dwelt on.
        var rest = 1 - progress;
        var place = (1 - rest * rest * rest) * (syllable.Length - 1);
        var letter = (int)place;
        return Vector3.Lerp(FormantsOf(letter), FormantsOf(Math.Min(letter + 1, syllable.Length - 1)), place - letter);
    }

    private Vector3 FormantsOf(int letter) => Formants[Letters.IndexOf(syllable[letter])];
}

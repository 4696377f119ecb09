namespace Darvix.Engine.Audio;

/// <summary>A layer's level over time. Without sustain it is struck, and rings out however long the note is held.</summary>
internal readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    private const float Silence = 0.001f;

    public float Length(float held) => Sustain > 0 ? held + Release : Attack + Decay;

    public float At(float time, float held)
    {
        var rise = Math.Min(time / Attack, 1);
        var ring = Math.Max(MathF.Pow(Silence, Math.Max(time - Attack, 0) / Decay) - Silence, 0);
        var fall = Sustain > 0 ? Math.Clamp(1 - (time - held) / Release, 0, 1) : 1;
        return rise * rise * (3 - 2 * rise) * float.Lerp(ring, 1, Sustain) * fall * fall;
    }
}

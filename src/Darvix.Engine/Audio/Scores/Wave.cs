namespace Darvix.Engine.Audio;

/// <summary>The raw sound of a layer.</summary>
internal enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
    Noise,
    Pluck,
}

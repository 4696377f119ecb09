namespace Darvix.Engine.Audio;

/// <summary>All that decides a note's samples, so that equal tones are rendered once. Pitches count semitones; A4 is 69.</summary>
internal readonly record struct Tone(Instrument Instrument, float Pitch, float EndPitch, float Held, string Syllable)
{
    public float Length
    {
        get
        {
            var held = Held;
            return Instrument.Layers.Max(layer => layer.Envelope.Length(held));
        }
    }
}

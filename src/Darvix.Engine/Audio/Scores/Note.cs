namespace Darvix.Engine.Audio;

/// <summary>A tone's place in time and in the mix.</summary>
internal readonly record struct Note(Tone Tone, double Start, float Gain, float Pan, float Reverb);

namespace Darvix.Engine.Audio;

/// <summary>What a sound file says, with every pattern, chord and echo written out as timed notes.</summary>
/// <param name="Length">In seconds: one turn of a loop, or until all else has died away.</param>
/// <param name="ReverbTime">The seconds in which the room falls silent.</param>
/// <param name="Loudness">The level of the loudest moment, in decibels below full scale.</param>
internal sealed record Score(IReadOnlyList<Note> Notes, float Length, bool Loops, float ReverbTime, float Loudness);

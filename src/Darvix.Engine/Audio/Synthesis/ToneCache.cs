namespace Darvix.Engine.Audio;

/// <summary>
/// Rendered tones, within a budget of samples. When it is full, the tone that comes back last is the one let go; a tone
/// that is let go is rendered again when it comes back, with the same samples.
/// </summary>
/// <remarks>
/// A piece lets go of tens of megabytes of tones a minute. Held outside the managed heap, each goes back to the system as it
/// is let go, where arrays would wait for a full collection.
/// </remarks>
internal sealed class ToneCache(int budget) : IDisposable
{
    private readonly Dictionary<Tone, SampleBuffer> held = [];
    private readonly Dictionary<Tone, int> nextStart = [];

    private long heldSamples;

    /// <summary>For any thread.</summary>
    public long HeldSamples => Volatile.Read(ref heldSamples);

    /// <summary>A note of the tone begins; the next one begins at <paramref name="followingStart"/>.</summary>
    public void Expect(Tone tone, int followingStart) => nextStart[tone] = followingStart;

    /// <summary>Whether the tone is held, or now rendered to be held; false if all that is held still sounds.</summary>
    /// <param name="sounding">The held tones that sound now, which are kept.</param>
    public bool Hold(Tone tone, IReadOnlySet<Tone> sounding)
    {
        var length = Waveform.FramesIn(tone.Length);
        if (held.ContainsKey(tone))
        {
            return true;
        }

        MakeRoom(length, sounding);
        if (HeldSamples + length > budget)
        {
            return false;
        }

        var samples = new SampleBuffer(length);
        held[tone] = samples;
        Volatile.Write(ref heldSamples, heldSamples + length);
        Synthesiser.Render(tone, samples.Samples);
        return true;
    }

    /// <summary>The samples of a tone that is held.</summary>
    public ReadOnlySpan<float> this[Tone tone] => held[tone].Samples;

    /// <summary>Lets go of every tone.</summary>
    public void Dispose()
    {
        foreach (var samples in held.Values)
        {
            samples.Dispose();
        }

        held.Clear();
        Volatile.Write(ref heldSamples, 0);
    }

    private void MakeRoom(int length, IReadOnlySet<Tone> sounding)
    {
        while (HeldSamples + length > budget)
        {
            // A tone that no later note uses is let go first, as its next start is the furthest.
            var idle = held.Keys.Where(tone => !sounding.Contains(tone)).ToList();
            if (idle.Count == 0)
            {
                return;
            }

            held.Remove(idle.MaxBy(tone => nextStart.GetValueOrDefault(tone, int.MaxValue)), out var samples);
            Volatile.Write(ref heldSamples, heldSamples - samples!.Length);
            samples.Dispose();
        }
    }
}

using System.Collections.Concurrent;

namespace Darvix.Engine.Audio;

/// <summary>Sums all that is playing. The game's thread adds sounds and the device's thread draws frames; neither waits.</summary>
public sealed class Mixer
{
    // The limiter leaves all below this level alone.
    private const float Knee = 0.7f;
    private const float RecoveryPerFrame = 4f / Waveform.SampleRate;

    private readonly ConcurrentQueue<Playback> arrivals = new();
    private readonly List<Playback> playing = [];
    private float loudest;
    private int playingCount;

    /// <summary>The sounds it holds: those that play, and those that the device has yet to take. For any thread.</summary>
    public int Count => arrivals.Count + Volatile.Read(ref playingCount);

    public void Add(Playback playback) => arrivals.Enqueue(playback);

    /// <summary>Writes the next frames, left and right, at <see cref="Waveform.SampleRate"/>. For one thread at a time.</summary>
    public void Mix(Span<Vector2> frames)
    {
        while (arrivals.TryDequeue(out var playback))
        {
            playing.Add(playback);
        }

        frames.Clear();
        for (var i = playing.Count - 1; i >= 0; i--)
        {
            if (!playing[i].AddTo(frames))
            {
                playing.RemoveAt(i);
            }
        }

        Volatile.Write(ref playingCount, playing.Count);
        Limit(frames);
    }

    /// <summary>Turns the whole mix down for a peak and lets it back up slowly, which distorts far less than bending each sample.</summary>
    private void Limit(Span<Vector2> frames)
    {
        const float headroom = 1 - Knee;
        foreach (ref var frame in frames)
        {
            var peak = Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y));
            loudest = Math.Max(peak, float.Lerp(loudest, Knee / 2, RecoveryPerFrame));
            if (loudest > Knee)
            {
                frame *= (Knee + headroom * MathF.Tanh((loudest - Knee) / headroom)) / loudest;
            }
        }
    }
}

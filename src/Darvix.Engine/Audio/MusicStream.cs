using System.Collections.Concurrent;
using Darvix.Engine.Core;

namespace Darvix.Engine.Audio;

/// <summary>
/// One playing of a loop, rendered a second ahead of the device on a worker thread and held as a few small chunks. The
/// device never waits: a chunk that is not ready yet is heard as silence.
/// </summary>
internal sealed class MusicStream
{
    private const int Ahead = 8;
    private const int Channels = Waveform.Channels;

    private static int warned;

    private readonly ScoreMix mix;
    private readonly LoopPreparation preparation;
    private readonly ConcurrentQueue<short[]> ready = new();
    private readonly ConcurrentQueue<short[]> spare = new();
    private readonly float[] sound = new float[LoopPreparation.ChunkFrames * Channels];
    private short[]? current;
    private int read;
    private int skip;
    private int busy;
    private volatile bool started;
    private volatile bool stopped;

    /// <param name="startFrame">Where in the loop to begin.</param>
    public MusicStream(Score score, LoopPreparation preparation, int startFrame)
    {
        (mix, this.preparation) = (new ScoreMix(score, LoopPreparation.ToneBudget), preparation);
        skip = mix.Frames > 0 ? startFrame % mix.Frames : 0;
    }

    public int Frames => mix.Frames;

    /// <summary>Whether the first chunk is ready; until then, nothing is heard and no time passes.</summary>
    public bool HasStarted => started;

    /// <summary>The samples held for this playing: its chunks, its tones and its tail.</summary>
    public long HeldSamples =>
        mix.HeldSamples + sound.Length + preparation.Tail.Length + ((long)ready.Count + spare.Count + 1) * sound.Length / 2;

    /// <summary>Lets go of its tones at once, or, if the worker renders, as it finishes.</summary>
    public void Stop()
    {
        stopped = true;
        LetGoIfIdle();
    }

    /// <summary>Asks the worker for more, if it is not already at work.</summary>
    public void Refill()
    {
        if (!stopped && ready.Count < Ahead && Interlocked.CompareExchange(ref busy, 1, 0) == 0)
        {
            ThreadPool.UnsafeQueueUserWorkItem(_ => RenderAhead(), null);
        }
    }

    /// <summary>The next frame, for the device's thread; false, and silence, if it is not rendered yet.</summary>
    public bool TryNext(out Vector2 frame)
    {
        frame = Vector2.Zero;
        if (current is null || read == current.Length)
        {
            if (current is not null)
            {
                spare.Enqueue(current);
            }

            if (!ready.TryDequeue(out current))
            {
                if (Interlocked.Exchange(ref warned, 1) == 0)
                {
                    Log.Warning("music is rendered too slowly for the device; it pauses in silence");
                }

                return false;
            }

            read = 0;
        }

        frame = Waveform.FromSamples(current[read], current[read + 1]);
        read += Channels;
        return true;
    }

    public Vector2 NextOrSilence()
    {
        TryNext(out var frame);
        return frame;
    }

    private void RenderAhead()
    {
        while (!stopped && ready.Count < Ahead)
        {
            if (mix.Frame == mix.Frames)
            {
                mix.Restart();
            }

            var part = sound.AsSpan(0, Math.Min(LoopPreparation.ChunkFrames, mix.Frames - mix.Frame) * Channels);
            mix.RenderLoop(part, preparation.Tail);
            var dropped = Math.Min(skip, part.Length / Channels);
            skip -= dropped;
            part = part[(dropped * Channels)..];
            if (part.IsEmpty)
            {
                continue;
            }

            if (!spare.TryDequeue(out var chunk) || chunk.Length != part.Length)
            {
                chunk = new short[part.Length];
            }

            for (var i = 0; i < part.Length; i++)
            {
                chunk[i] = Waveform.ToSample(part[i], preparation.Gain);
            }

            ready.Enqueue(chunk);
            started = true;
        }

        Volatile.Write(ref busy, 0);
        LetGoIfIdle();
    }

    // Whoever sees it stopped while the worker is idle keeps the worker away for good, and has the pool let go, as the
    // device's thread should not wait for the system.
    private void LetGoIfIdle()
    {
        if (stopped && Interlocked.CompareExchange(ref busy, 1, 0) == 0)
        {
            ThreadPool.UnsafeQueueUserWorkItem(_ => mix.Dispose(), null);
        }
    }
}

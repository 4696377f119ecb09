namespace Darvix.Engine.Audio;

/// <summary>One playing of a clip in the <see cref="Mixer"/>. Any thread may change its volume or stop it.</summary>
public sealed class Playback
{
    // Every change of level is spread out, by this much a frame: from full to silence in 10 ms.
    private const float RampStep = 100f / Waveform.SampleRate;

    private readonly Task<Waveform>? rendering;
    private readonly Task<MusicStream>? streaming;
    private volatile float volume;
    private volatile bool stopped;
    private bool heard;
    private int frame;
    private float level;

    /// <param name="startTime">The place in the clip to begin at, in seconds; a negative one is a delay.</param>
    /// <param name="pan">From -1, left only, to 1, right only.</param>
    public Playback(AudioClip clip, float volume = 1, float pan = 0, bool loop = false, double startTime = 0)
    {
        frame = Waveform.FramesIn(startTime);
        if (clip.IsLoop)
        {
            streaming = clip.StreamAsync(Math.Max(frame, 0));
        }
        else
        {
            rendering = clip.RenderAsync();
        }

        Volume = volume;
        Balance = Vector2.Min(new Vector2(1 - pan, 1 + pan), Vector2.One);
        Loop = loop;

        // An effect begins in silence, and a ramp would blunt its attack.
        level = clip.IsLoop || frame > 0 ? 0 : volume;
    }

    public float Volume
    {
        get => volume;
        set => volume = value;
    }

    private Vector2 Balance { get; }

    private bool Loop { get; }

    public void Stop() => stopped = true;

    /// <summary>Adds the next frames to the mix; false once there will be no more. It waits, in silence, for a clip that is still rendering or a loop's first chunk.</summary>
    internal bool AddTo(Span<Vector2> mix)
    {
        var preparing = (Task?)streaming ?? rendering!;
        var stream = streaming is { IsCompletedSuccessfully: true } ? streaming.Result : null;
        if (!preparing.IsCompletedSuccessfully || stream is { HasStarted: false })
        {
            if (stopped)
            {
                stream?.Stop();
                return false;
            }

            stream?.Refill();
            return !preparing.IsFaulted && !preparing.IsCanceled;
        }

        var waveform = rendering?.Result;
        var frames = waveform?.Frames ?? stream!.Frames;
        var target = stopped ? 0 : volume;
        if (stopped && (!heard || level == 0))
        {
            stream?.Stop();
            return false;
        }

        foreach (ref var output in mix)
        {
            if (frame >= frames)
            {
                if (!Loop || frames == 0)
                {
                    stream?.Stop();
                    return false;
                }

                frame %= frames;
            }

            level += Math.Clamp(target - level, -RampStep, RampStep);
            output += (frame < 0 ? Vector2.Zero : waveform?[frame] ?? stream!.NextOrSilence()) * Balance * level;
            heard |= frame >= 0;
            frame++;
        }

        stream?.Refill();
        return true;
    }
}

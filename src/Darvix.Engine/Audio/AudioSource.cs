using Darvix.Engine.Cameras;
using Darvix.Engine.Core;
using Darvix.Engine.Objects;

namespace Darvix.Engine.Audio;

/// <summary>Plays a clip. Its state follows the game clock, so the game runs the same with and without an audio device.</summary>
public sealed class AudioSource : Component
{
    private const float FullCircle = 360;

    private Playback? playback;
    private double? startedAt;

    /// <summary>Changing the clip stops the source.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            Stop();
            field = value;
        }
    }

    /// <summary>Set it before playing.</summary>
    public bool Loop { get; set; }

    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            playback?.Volume = field * Attenuation;
        }
    } = 1;

    /// <summary>From 0, the same everywhere, to 1, wholly shaped by where the source stands from the main camera as it starts.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>The distance beyond which it grows quieter, and at which it is furthest to one side.</summary>
    public float MinDistance { get; set; } = 1;

    /// <summary>How wide the source seems, in degrees. A wide one is panned less.</summary>
    public float Spread { get; set; }

    /// <summary>Also true while a delayed start is pending.</summary>
    public bool IsPlaying => Clip is not null && startedAt is { } start && (Loop || !Clock.HasPassed(start, Clip.Length));

    /// <summary>The place in the clip, in seconds. Setting it moves a source that is playing.</summary>
    public float Time
    {
        get => IsPlaying && Clip is { Length: > 0 } clip ? (float)(Played % clip.Length) : 0;
        set
        {
            if (IsPlaying)
            {
                PlayFrom(Math.Max(value, 0));
            }
        }
    }

    private double Played => Math.Max(0, Clock.Now - startedAt ?? 0);

    private float Attenuation { get; set; } = 1;

    public void Play() => PlayFrom(0);

    public void PlayDelayed(float seconds) => PlayFrom(-Math.Max(seconds, 0));

    public void Stop()
    {
        playback?.Stop();
        playback = null;
        startedAt = null;
    }

    protected override void OnAttached()
    {
        // Music takes a moment to render; begun now, it is ready when it is wanted.
        if (Stage.Current.Settings.Mixer is not null)
        {
            Clip?.Prepare();
        }
    }

    protected override void OnSuspended() => Stop();

    private void PlayFrom(double time)
    {
        Stop();
        if (Clip is null || !IsRunning)
        {
            return;
        }

        startedAt = Clock.Now - time;
        if (Stage.Current.Settings.Mixer is { } mixer)
        {
            var offset = Camera.Main?.Transform.ToLocal(Transform.Position) ?? Vector3.Zero;
            var pan = SpatialBlend * (1 - Spread / FullCircle) * Math.Clamp(offset.X / MinDistance, -1, 1);
            Attenuation = float.Lerp(1, MinDistance / Math.Max(offset.Length(), MinDistance), SpatialBlend);
            playback = new Playback(Clip, Volume * Attenuation, pan, Loop, time);
            mixer.Add(playback);
        }
    }
}

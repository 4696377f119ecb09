using Darvix.Engine.Audio;
using Darvix.Engine.Content;
using Darvix.Engine.Core;
using Darvix.Engine.Objects;

namespace Darvix.Foundation;

/// <summary>Keeps a music track at the level that is asked of it: a rise is immediate, a fall fades, and at 0 the track stops.</summary>
public sealed class MusicFader : Component
{
    private const float DefaultVolume = 0.5f;

    private static readonly RunLocal<bool> enable = new(() => true);

    private float value;

    /// <summary>The player's music option.</summary>
    public static bool Enable
    {
        get => enable.Value;
        set => enable.Value = value;
    }

    /// <summary>The level to reach, from 0 to 1.</summary>
    public float Value { get; set; }

    public float MaxVolume { get; set; } = DefaultVolume;

    /// <summary>The seconds that a fall from 1 to 0 takes.</summary>
    public float FadeDuration { get; set; } = 2;

    /// <summary>With <see cref="customLoopEnd"/>, the stretch of the track that repeats, in seconds. Both 0: all of it.</summary>
    public float customLoopBegin { get; set; }

    public float customLoopEnd { get; set; }

    private AudioSource source => field ??= Object.Require<AudioSource>();

    public static MusicFader AddMusicSource(string name)
    {
        var music = new SceneObject(name);
        music.Add(new AudioSource { Clip = Resources.Load<AudioClip>(SimpleAudioClip.Folder + name), Loop = true, Volume = DefaultVolume });
        return music.Add<MusicFader>();
    }

    protected override void OnStep()
    {
        if (customLoopEnd > customLoopBegin && source.Time >= customLoopEnd)
        {
            source.Time += customLoopBegin - customLoopEnd;
        }

        var target = Enable ? Value : 0;
        if (target == value)
        {
            return;
        }

        var level = Math.Max(value - Clock.DeltaTime / FadeDuration, target);
        source.Volume = level * MaxVolume;
        if (value == 0)
        {
            source.Play();
        }
        else if (level == 0)
        {
            source.Stop();
        }

        value = level;
    }
}

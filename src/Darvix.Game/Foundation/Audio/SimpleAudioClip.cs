/*
 * Plays one named or given clip through the shared source pool. Each way to play first asks
 * TryTakeTurn, which checks the player's option and the time since the last turn, and loads the
 * clip on first use.
 */
using Darvix.Engine.Audio;
using Darvix.Engine.Content;
using Darvix.Engine.Core;

namespace Darvix.Foundation;

/// <summary>A sound effect, named by its path below "Sound/". A burst of plays sounds once.</summary>
public sealed class SimpleAudioClip
{
    internal const string Folder = "Sound/";

    /// <summary>
    /// Plays at 10.00, 10.02 and 10.06 seconds give two sounds: the second comes too soon, and the
    /// third is measured from the first.
    /// </summary>
    private const float minPlayedTime = 0.05f;

    private static readonly RunLocal<bool> enable = new(() => true);

    private readonly string name = "";

    // Most clips are held in static fields, which outlive a run's clock.
    private readonly RunLocal<double> playedTime = new(() => 0);
    private AudioClip? audioClip;

    public SimpleAudioClip(string name) => this.name = name;

    public SimpleAudioClip(AudioClip? clip) => audioClip = clip;

    /// <summary>The player's sound option.</summary>
    public static bool Enable
    {
        get => enable.Value;
        set => enable.Value = value;
    }

    public static AudioClip? LoadAudioClip(string name) => Resources.Find<AudioClip>(Folder + name);

    public AudioClip? GetClip() => audioClip;

    public void Load()
    {
        // A clip given to the constructor has no name to load. A named clip that was not found
        // stays null, so the next turn tries again.
        if (audioClip is not null || string.IsNullOrEmpty(name))
        {
            return;
        }

        audioClip = Resources.Load<AudioClip>(Folder + name);
        if (audioClip is null)
        {
            Vantrel.Debug.LogError($"AudioClip {name} not found.");
        }
    }

    public void Play() => PlayDelayed(0);

    public void Play(Vector3 position)
    {
        if (TryTakeTurn())
        {
            SimpleAudioSourcePool.Instance.Play(audioClip, position);
        }
    }

    public void PlayDelayed(float delay)
    {
        if (TryTakeTurn())
        {
            SimpleAudioSourcePool.Instance.PlayDelayed(audioClip, delay);
        }
    }

    private bool TryTakeTurn()
    {
        if (!Enable || !Clock.HasPassed(playedTime.Value, minPlayedTime))
        {
            return false;
        }

        Load();
        // The turn is used up even when no clip was found or the pool is full. A delayed play also
        // counts from the call, not from when it is heard.
        playedTime.Value = Clock.Now;
        return true;
    }
}

/*
 * Lends a fixed set of audio sources to sound effects. The public ways to play all end in Start,
 * which takes an idle source from FindEmpty, sets its place and clip, and starts it. FindEmpty
 * builds the sources on demand, so no set-up call is needed before the first sound.
 */
using Darvix.Engine.Audio;
using Darvix.Engine.Cameras;
using Darvix.Engine.Core;
using Darvix.Engine.Objects;

namespace Darvix.Foundation;

/// <summary>The audio sources that all sound effects share. They belong to the scene, and are built again after it changes.</summary>
public sealed class SimpleAudioSourcePool
{
    public const int MaxPoolSize = 64;

    private static readonly RunLocal<SimpleAudioSourcePool> instance = new(() => new SimpleAudioSourcePool());

    private readonly AudioSource[] sources = new AudioSource[MaxPoolSize];
    private SceneObject? root;
    private int indexFindEmpty;
    private bool warnMaxSourceSoucePool;

    private SimpleAudioSourcePool()
    {
    }

    public static SimpleAudioSourcePool Instance => instance.Value;

    private static Vector3 ListenerPosition => Camera.Main?.Transform.Position ?? Vector3.Zero;

    /// <returns>False when there is no clip or no free source; so too for the other ways to play.</returns>
    public bool Play(AudioClip? clip) => PlayDelayed(clip, 0);

    /// <summary>
    /// The sound takes the listener's Z, so only the distance across X and Y separates the two.
    /// </summary>
    public bool Play(AudioClip? clip, Vector3 position) => Start(clip, position with { Z = ListenerPosition.Z }, 0);

    public bool PlayDelayed(AudioClip? clip, float delay) => Start(clip, ListenerPosition, delay);

    public void InitAudioSourcePool()
    {
        // When the root is gone, a new root and new sources replace the old entries of the array.
        if (root.Exists())
        {
            return;
        }

        root = new SceneObject("AudioSourcePool");
        for (var i = 0; i < MaxPoolSize; i++)
        {
            sources[i] = new SceneObject("AudioSource", root).Add(new AudioSource { Spread = 60, MinDistance = 5, SpatialBlend = 0.5f });
        }
    }

    public AudioSource? FindEmpty()
    {
        InitAudioSourcePool();
        for (var offset = 0; offset < MaxPoolSize; offset++)
        {
            // The search starts after the source handed out last and wraps round: from 62, with 62
            // and 63 playing, it returns 0 and starts at 1 next time. The source is not reserved,
            // so the caller must start it to keep it from being handed out again.
            var index = (indexFindEmpty + offset) % MaxPoolSize;
            if (!sources[index].IsPlaying)
            {
                indexFindEmpty = (index + 1) % MaxPoolSize;
                return sources[index];
            }
        }

        // The shortage is reported once for the life of this pool, not for each lost sound.
        if (!warnMaxSourceSoucePool)
        {
            warnMaxSourceSoucePool = true;
            Vantrel.Debug.LogError($"Not enough audio source in the pool. {MaxPoolSize}");
        }

        return null;
    }

    private bool Start(AudioClip? clip, Vector3 position, float delay)
    {
        if (clip is null || FindEmpty() is not { } source)
        {
            return false;
        }

        source.Transform.Position = position;
        source.Clip = clip;
        source.PlayDelayed(delay);
        return true;
    }
}

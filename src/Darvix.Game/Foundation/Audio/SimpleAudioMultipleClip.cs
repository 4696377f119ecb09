using Darvix.Engine.Core;

namespace Darvix.Foundation;

/// <summary>Variations of a sound effect that are found by their names: the prefix, then "_00", "_01" and so on without a gap.</summary>
public sealed class SimpleAudioMultipleClip(string? prefix)
{
    private const int MaxClips = 9;

    private readonly SimpleAudioClipArray clips = new();
    private bool loaded;

    public void Load()
    {
        if (loaded)
        {
            return;
        }

        loaded = true;
        if (string.IsNullOrEmpty(prefix))
        {
            Log.Warning("Incorrect sound source file prefix");
            return;
        }

        var names = Enumerable.Range(0, MaxClips).Select(i => $"{prefix}_{i:00}");
        foreach (var name in names.TakeWhile(name => SimpleAudioClip.LoadAudioClip(name) is not null))
        {
            clips.Add(name);
        }
    }

    public void Play()
    {
        Load();
        clips.Play();
    }

    public void Play(Vector3 position)
    {
        Load();
        clips.Play(position);
    }
}

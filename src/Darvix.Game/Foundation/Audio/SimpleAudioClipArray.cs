using Darvix.Engine.Core;

namespace Darvix.Foundation;

/// <summary>Variations of a sound effect, one of which is picked for each play.</summary>
public sealed class SimpleAudioClipArray(params string[] names)
{
    private readonly List<SimpleAudioClip> clips = [.. names.Select(name => new SimpleAudioClip(name))];

    /// <summary>The effects from <paramref name="prefix"/> + "01" up to <paramref name="count"/>.</summary>
    public static SimpleAudioClipArray Numbered(string prefix, int count) =>
        new([.. Enumerable.Range(1, count).Select(number => $"{prefix}{number:00}")]);

    public void Add(string name) => clips.Add(new SimpleAudioClip(name));

    public void Play() => Pick()?.Play();

    public void Play(Vector3 position) => Pick()?.Play(position);

    private SimpleAudioClip? Pick() => clips.Count > 0 ? Dice.Pick(clips) : null;
}

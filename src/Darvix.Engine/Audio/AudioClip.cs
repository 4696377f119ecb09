using Darvix.Engine.Content;

namespace Darvix.Engine.Audio;

/// <summary>A sound or a piece of music. Its length is known at once; its samples are rendered only when someone will hear them.</summary>
public sealed class AudioClip : IResource<AudioClip>
{
    // A piece of music takes tens of megabytes while it is rendered, so they take turns.
    private static readonly TaskFactory OneAtATime = new(new ConcurrentExclusiveSchedulerPair().ExclusiveScheduler);

    private readonly Score score;
    private readonly Lazy<Task<Waveform>> rendering;

    private AudioClip(Score score)
    {
        this.score = score;
        rendering = new(() => (score.Loops ? OneAtATime : Task.Factory).StartNew(() => Synthesiser.Render(score)));
    }

    public static string Extension => ".sound";

    /// <summary>In seconds.</summary>
    public float Length => score.Length;

    /// <summary>Whether it was composed so that its end runs into its beginning.</summary>
    public bool IsLoop => score.Loops;

    public static AudioClip Read(string file) => Parse(file, File.ReadAllText(file));

    /// <param name="file">Named in errors; "use" lines are relative to it.</param>
    /// <exception cref="ContentException">The text has a mistake.</exception>
    public static AudioClip Parse(string file, string text) => new(new ScoreReader().Read(file, text));

    /// <summary>The samples. The first call begins to render them on a worker thread.</summary>
    public Task<Waveform> RenderAsync() => rendering.Value;
}

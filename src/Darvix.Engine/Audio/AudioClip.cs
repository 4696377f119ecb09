using Darvix.Engine.Content;

namespace Darvix.Engine.Audio;

/// <summary>A sound or a piece of music. Its length is known at once; its samples are rendered only when someone will hear them.</summary>
public sealed class AudioClip : IResource<AudioClip>
{
    // A piece of music takes a second or so to prepare, so they take turns.
    private static readonly TaskFactory OneAtATime = new(new ConcurrentExclusiveSchedulerPair().ExclusiveScheduler);

    private readonly Score score;
    private readonly Lazy<Task<Waveform>> rendering;
    private readonly Lazy<Task<LoopPreparation>> preparing;

    private AudioClip(Score score)
    {
        this.score = score;
        rendering = new(() => (score.Loops ? OneAtATime : Task.Factory).StartNew(() => Synthesiser.Render(score)));
        preparing = new(() => OneAtATime.StartNew(() => LoopPreparation.Of(score)));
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

    /// <summary>All the samples at once. The first call begins to render them on a worker thread.</summary>
    public Task<Waveform> RenderAsync() => rendering.Value;

    /// <summary>Begins to make ready what playing needs: a loop's gain and tail, which it plays from as it renders, or a sound's samples.</summary>
    public void Prepare()
    {
        _ = score.Loops ? preparing.Value : (Task)rendering.Value;
    }

    /// <summary>A loop is rendered as it plays, a little at a time, once it is prepared.</summary>
    internal Task<MusicStream> StreamAsync(int startFrame) =>
        preparing.Value.ContinueWith(prepared => new MusicStream(score, prepared.Result, startFrame), TaskContinuationOptions.OnlyOnRanToCompletion);
}

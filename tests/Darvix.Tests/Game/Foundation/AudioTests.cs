/*
 * Exercises sound effects, numbered variations and fading music on a stage whose resources are a
 * temporary folder of small text instruments. The constructor writes the clips and steps the stage
 * for a second, and Dispose takes both away again. Time moves only when a test steps the stage,
 * mostly through Pass, and what can be heard is read back through Playing or from the mixer's
 * frames.
 */
using Darvix.Engine.Audio;
using Darvix.Engine.Cameras;
using Darvix.Engine.Core;
using Darvix.Engine.Objects;
using Darvix.Foundation;

namespace Darvix.Tests.Game.Foundation;

public sealed class AudioTests : IDisposable
{
    /// <summary>
    /// One second of sustain and one of release make a clip of two seconds, the length the timings
    /// below build on.
    /// </summary>
    private const string TwoSeconds = "instrument hum\nsine sustain=1 release=1\nplay hum A3";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    private readonly Mixer mixer = new();
    private readonly Stage stage;

    public AudioTests()
    {
        var sounds = folder.CreateSubdirectory("Sound");
        // The numbering has holes on purpose: pair lacks _02 before its _03, and gap lacks _00.
        foreach (var name in new[] { "hum", "pair_00", "pair_01", "pair_03", "gap_01" })
        {
            File.WriteAllText(Path.Join(sounds.FullName, name + AudioClip.Extension), TwoSeconds);
        }

        stage = new Stage(new StageSettings(folder.FullName, Seed: 1, TimeProvider.System) { Mixer = mixer });
        Pass(1);
    }

    private List<AudioSource> Playing => [.. stage.Roots.SelectMany(root => root.GetAllBelow<AudioSource>()).Where(s => s.IsPlaying)];

    public void Dispose()
    {
        stage.Dispose();
        folder.Delete(recursive: true);
    }

    /// <summary>
    /// The shortest gap between two plays of one effect lies between 0.03 and 0.05 seconds. The
    /// clip lasts two seconds, so the first play still sounds when both are counted.
    /// </summary>
    [Theory]
    [InlineData(true, 0.03, 1)]
    [InlineData(true, 0.05, 2)]
    [InlineData(false, 0.05, 0)]
    public void AnEffectRepeatsOnlyAfterAGapAndWhileEffectsAreOn(bool enabled, double gap, int heard)
    {
        SimpleAudioClip.Enable = enabled;
        var effect = new SimpleAudioClip("hum");

        effect.Play();
        Pass(gap);
        effect.Play(Vector3.One);

        Assert.Equal(heard, Playing.Count);
    }

    [Fact]
    public void AFullPoolDropsEffectsUntilOneEndsOrTheSceneChanges()
    {
        var (pool, clip) = (SimpleAudioSourcePool.Instance, SimpleAudioClip.LoadAudioClip("hum"));
        int Fill() => Enumerable.Range(0, 100).Count(_ => pool.PlayDelayed(clip, 1));

        Assert.Equal(64, Fill());
        // A delay of 1 s and a clip of 2 s hold a place for 3 s: at 2.9 s the 64 places are still
        // taken, at 3.0 s they are free.
        Pass(2.9);
        Assert.Equal(0, Fill());
        Pass(0.1);
        Assert.Equal(64, Fill());

        stage.AddScene("next", () => { });
        stage.LoadScene("next");
        stage.Step();
        Assert.Equal(64, Fill());
    }

    [Fact]
    public async Task AnEffectOnTheRightIsLouderThereButHeardOnBothSides()
    {
        new SceneObject().Add(new Camera { IsMain = true });
        var effect = new SimpleAudioClip("hum");
        effect.Play(new Vector3(3, 0, 0));
        // Rendering runs asynchronously, so it is awaited before the single mix that is measured.
        await effect.GetClip()!.RenderAsync();

        var frames = new Vector2[1000];
        mixer.Mix(frames);

        Assert.InRange(frames.Max(frame => frame.X) / frames.Max(frame => frame.Y), 0.5, 0.9);
    }

    [Fact]
    public void AMissingEffectIsReportedAndPlaysNothing()
    {
        new SimpleAudioClip("absent").Play();

        Assert.Empty(Playing);
        Assert.Contains("Sound/absent", Assert.Single(stage.Faults.All));
    }

    [Theory]
    [InlineData("pair", 2)]
    [InlineData("gap", 0)]
    [InlineData("", 0)]
    public void NumberedVariationsEndAtTheFirstGap(string prefix, int variations)
    {
        var effect = new SimpleAudioMultipleClip(prefix);
        // No step passes between the plays, so a variation chosen again is dropped as too early,
        // and the count is that of different variations.
        for (var i = 0; i < 30; i++)
        {
            effect.Play();
        }

        Assert.Equal(variations, Playing.Count);
    }

    [Fact]
    public void MusicRisesAtOnceFadesDownAndFollowsItsOption()
    {
        var fader = MusicFader.AddMusicSource("hum");
        var source = fader.Object.Require<AudioSource>();
        void Expect(double seconds, double volume)
        {
            Pass(seconds);
            Assert.Equal(volume, source.Volume, 0.001);
            Assert.Equal(volume > 0, source.IsPlaying);
        }

        // Full value gives a volume of 0.5, reached in one step. Going down takes 0.25 a second:
        // 0.3 aims at 0.15, so one second only gets to 0.25, and silence from 0.15 takes 0.6 s.
        fader.Value = 1;
        Expect(Clock.DeltaTime, 0.5);
        fader.Value = 0.3f;
        Expect(1, 0.25);
        Expect(5, 0.15);
        MusicFader.Enable = false;
        Expect(0.7, 0);
        MusicFader.Enable = true;
        Expect(Clock.DeltaTime, 0.15);
    }

    /// <summary>
    /// The window is in seconds: playback runs to 1, jumps back to 0.5 and stands at 0.75 after
    /// 1.25 s. An end before the begin leaves it running straight on to 1.25.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1, 0.75)]
    [InlineData(0.5f, 0, 1.25)]
    public void MusicRepeatsItsLoopWindowUnlessThatIsEmpty(float begin, float end, double time)
    {
        var fader = MusicFader.AddMusicSource("hum");
        (fader.Value, fader.customLoopBegin, fader.customLoopEnd) = (1, begin, end);
        stage.Step();

        Pass(1.25);

        Assert.Equal(time, Assert.Single(Playing).Time, 0.001);
    }

    private void Pass(double seconds)
    {
        for (var left = Clock.StepsIn(seconds); left > 0; left--)
        {
            stage.Step();
        }
    }
}

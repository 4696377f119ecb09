/*
 * Mixes short stretches of sound and checks the samples that come out for silence, level and
 * clicks. The tests share one shape: parse a small score into a clip, hand a playback of it to the
 * mixer, then pull stretches through the Mix helper. Each pull goes on where the last one ended,
 * so stretches must be joined in the order they were taken before they are inspected.
 */
using System.Diagnostics;
using Darvix.Dev.Checks;
using Darvix.Engine.Audio;

namespace Darvix.Tests.Engine.Audio;

public class MixerTests
{
    private readonly AudioClip hum = AudioClip.Parse("", "loudness -10\ninstrument hum\nsine sustain=1\nplay hum A2");
    private readonly Mixer mixer = new();

    [Fact]
    public async Task StartsChangesAndStopsInMidWaveDoNotClick()
    {
        await hum.RenderAsync();
        // A2 is 110 Hz, so this start is 0.3023 × 110 = 33.25 waves in: far from a zero crossing,
        // where a sound that began at full strength would jump.
        var playback = new Playback(hum, startTime: 0.3023);
        mixer.Add(playback);

        var loud = Mix(0.1);
        playback.Volume = 0.3f;
        var quiet = Mix(0.1);
        playback.Stop();
        var stopped = Mix(0.1);

        float[] all = [.. loud, .. quiet, .. stopped];
        Assert.Null(SoundInspector.FindFlaw(new Waveform(all), loops: false));
        // The first 1000 samples, 500 frames, are left out so that the change of volume has time
        // to settle.
        Assert.Equal(0.3, quiet[1000..].Max() / loud.Max(), 0.01);
        Assert.Equal(0, stopped[1000..].Max());
    }

    [Fact]
    public async Task ACrowdOfDelayedSoundsWaitsThenStaysWithinFullScale()
    {
        await hum.RenderAsync();
        for (var i = 0; i < 64; i++)
        {
            mixer.Add(new Playback(hum, startTime: -0.5));
        }

        Assert.Equal(0, Mix(0.5).Max());
        // The 64 copies run in phase, so a plain sum would go far past full scale. The lower bound
        // keeps the mixer from passing by turning the crowd nearly silent.
        Assert.InRange(Mix(1.2).Max(Math.Abs), 0.7f, 1.0001f);
        Assert.Equal(0, Mix(0.1).Max());
    }

    [Fact]
    public async Task ALoopIsHeardWhenItsFirstChunkIsReadyAndPlaysOnOverItsSeamWithoutAClick()
    {
        var loop = AudioClip.Parse("", "instrument organ\n sine sustain=1\ntempo 120\nbar 1\nchord C C4\nsection C\nplay organ 1 reverb=1");
        var playback = new Playback(loop, loop: true);
        mixer.Add(playback);

        // The device is never kept waiting: until the loop is ready, it hears silence. Pieces are prepared one at a time in the
        // whole process, so beside the other tests this one may wait its turn behind several.
        var waited = Stopwatch.StartNew();
        var turns = Mix(0.01);
        while (turns.All(sample => sample == 0))
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(90));
            await Task.Delay(5);
            turns = Mix(0.01);
        }

        // One beat at tempo 120 lasts 0.5 s, so these 2.5 s of sound cross the seam several times.
        for (var i = 0; i < 250; i++, await Task.Delay(10))
        {
            turns = [.. turns, .. Mix(0.01)];
        }

        playback.Stop();
        turns = [.. turns, .. Mix(0.05)];

        Assert.Null(SoundInspector.FindFlaw(new Waveform(turns), loops: false));
        // These counts are of single samples, two a frame, so 0.1 s here spans 0.05 s of sound.
        // The skipped part is the stretch mixed after the stop, and what is measured lies just
        // before it.
        Assert.True(turns.SkipLast(Waveform.FramesIn(0.1)).TakeLast(Waveform.FramesIn(0.1)).Max() > 0.05f);
    }

    private float[] Mix(double seconds)
    {
        var frames = new Vector2[Waveform.FramesIn(seconds)];
        mixer.Mix(frames);
        return [.. frames.SelectMany(frame => new[] { frame.X, frame.Y })];
    }
}

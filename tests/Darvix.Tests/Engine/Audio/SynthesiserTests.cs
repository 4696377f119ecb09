/*
 * Renders small scores and measures the pitch, length and seam of the result, checks how mistakes
 * in a score are reported, and tries the sound inspector on waves of known shape. The rendering
 * tests go from AudioClip.Parse to RenderAsync and read the waveform frame by frame. The
 * inspector's verdicts are checked here against computed sines, as other tests rely on them.
 */
using Darvix.Dev.Checks;
using Darvix.Engine.Audio;
using Darvix.Engine.Content;

namespace Darvix.Tests.Engine.Audio;

public class SynthesiserTests
{
    private const string Organ = "instrument organ\n sine sustain=1\n";

    /// <summary>
    /// In the last case a beat lasts 0.25 s, so four rests fill the first second and the measuring
    /// starts after it. The note is the second of chord G, D4, raised an octave to 587 Hz.
    /// </summary>
    [Theory]
    [InlineData("sine", "play lead A4", 440)]
    [InlineData("saw", "play lead Bb2 transpose=12", 233)]
    [InlineData("pluck lowpass=1000", "play lead C6", 1047)]
    [InlineData("sine", "chord F F2 C4\nchord G G2 D4\ntempo 240\nsection F G\nplay lead . . . . 2' - - -", 587, 1)]
    public async Task NotesSoundAtTheirPitch(string layer, string score, int hertz, int second = 0)
    {
        var waveform = await AudioClip.Parse("", $"instrument lead\n{layer} sustain=1\n{score}").RenderAsync();

        var halfSecond = Enumerable.Range(Waveform.FramesIn(second + 0.1), Waveform.FramesIn(0.5));
        // Counts the upward zero crossings in half a second. Twice the count is the pitch, in
        // steps of 2 Hz, hence the margin of 3.
        var cycles = halfSecond.Count(frame => waveform[frame].X < 0 && waveform[frame + 1].X >= 0);
        Assert.InRange(2 * cycles, hertz - 3, hertz + 3);
    }

    [Fact]
    public async Task ALoopLastsItsSectionsAndRingsOnOverItsBeginning()
    {
        // Two sections of three beats at tempo 120 last 3 s. The note falls on the third beat, so
        // the loop opens on a rest, and what is heard in its first 100 frames is reverb carried
        // over the seam.
        var clip = AudioClip.Parse("", Organ + "tempo 120\nbar 3\nchord C C4\nsection C\nsection C\nplay organ . . 1 reverb=1");
        var waveform = await clip.RenderAsync();

        Assert.Equal((3, 3 * Waveform.SampleRate), (clip.Length, waveform.Frames));
        Assert.Contains(Enumerable.Range(0, 100), frame => waveform[frame].X > 0.01f);
        Assert.Null(SoundInspector.FindFlaw(waveform, loops: true));
    }

    [Theory]
    [InlineData("play organ H4", "'H4'")]
    [InlineData("play piano C4", "'piano'")]
    [InlineData("play organ C4 gian=1", "'gian'")]
    [InlineData("play organ C4 pan=NaN", "from -1 to 1")]
    [InlineData("play organ 1", "No chord")]
    [InlineData("play organ C4/xa", "'xa'")]
    [InlineData("pattern tune C4 - - - | C4 - - |", "bar 2")]
    [InlineData("section Am", "'Am'")]
    [InlineData("use nowhere", "'nowhere'")]
    [InlineData("instrument organ", "already")]
    public void MistakesNameTheirFileAndLine(string line, string problem)
    {
        var error = Assert.Throws<ContentException>(() => AudioClip.Parse("tune.sound", $"{Organ}\n# A comment.\n{line}"));

        Assert.StartsWith("tune.sound:5: ", error.Message);
        Assert.Contains(problem, error.Problem);
    }

    /// <summary>
    /// The wave lasts one second. 100 Hz ends on a whole wave and joins its start, while 100.25 Hz
    /// ends a quarter wave later, at a crest, and leaves a seam.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 100, null)]
    [InlineData(0.001f, 100, "is silent")]
    [InlineData(1.2f, 100, "clips; lower its loudness")]
    [InlineData(0.5f, 100.25f, "has a seam")]
    [InlineData(0.5f, 100, "clicks at 0.500 s", 0.2f)]
    public void TheInspectorHearsFlaws(float gain, float hertz, string? flaw, float spike = 0)
    {
        // Left and right samples alternate, so i / 2 is the frame and both sides get the same
        // value. The spike at index SampleRate therefore falls at 0.500 s.
        var samples = Enumerable.Range(0, 2 * Waveform.SampleRate).Select(i => MathF.Sin(i / 2 * MathF.Tau * hertz / Waveform.SampleRate));
        var waveform = new Waveform([.. samples.Select((sample, i) => i == Waveform.SampleRate ? sample + spike : sample)], gain);

        Assert.Equal(flaw, SoundInspector.FindFlaw(waveform, loops: true));
    }
}

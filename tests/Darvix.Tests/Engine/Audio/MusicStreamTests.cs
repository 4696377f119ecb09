using Darvix.Desktop;
using Darvix.Engine.Audio;

namespace Darvix.Tests.Engine.Audio;

public class MusicStreamTests
{
    public static TheoryData<string> Loops => ["bgm_lobby", "bgm_constellation", "bgm_battleWinter"];

    [Theory]
    [MemberData(nameof(Loops))]
    public async Task ALoopRenderedAsItPlaysHasTheSamplesOfAWholeRenderingOnEveryTurn(string piece)
    {
        var (score, clip) = Read(piece);
        var whole = await clip.RenderAsync();
        var preparation = LoopPreparation.Of(score);

        // Once through from the start and on over the seam, then from a second before the end of a later turn.
        foreach (var (start, count) in new[] { (0, whole.Frames + Waveform.SampleRate), (3 * whole.Frames - Waveform.SampleRate, 2 * Waveform.SampleRate) })
        {
            var stream = new MusicStream(score, preparation, start);
            for (var frame = start; frame < start + count; frame++)
            {
                Assert.True(Next(stream) == whole[frame % whole.Frames], $"{piece} differs at frame {frame}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void APlayingLoopHoldsSecondsOfSamplesNotTheWholePiece(string piece)
    {
        var (score, _) = Read(piece);
        var stream = new MusicStream(score, LoopPreparation.Of(score), 0);
        long most = 0;
        for (var frame = 0; frame < stream.Frames; frame++)
        {
            Next(stream);
            most = Math.Max(most, frame % 1024 == 0 ? stream.HeldSamples : 0);
        }

        // Some thirty seconds of single samples, the tail's and the tones' mostly, where a whole rendering holds three a frame.
        Assert.InRange(most, 1, 32 * Waveform.SampleRate);
        Assert.True(most < Synthesiser.FramesWithTail(score) / 2, $"{piece} holds {most} samples");
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void PreparingALoopAllocatesLessThanHalfOfWhatAWholeRenderingHolds(string piece)
    {
        var (score, _) = Read(piece);
        var before = GC.GetAllocatedBytesForCurrentThread();
        LoopPreparation.Of(score);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Its tones, rendered and let go many times over, are held outside the managed heap; a whole rendering holds three floats a frame.
        Assert.InRange(allocated, 1, Synthesiser.FramesWithTail(score) * 3L * sizeof(float) / 2);
    }

    private static (Score Score, AudioClip Clip) Read(string piece)
    {
        var file = Path.Combine(Installation.ResourceFolder, "Sound", "BGM", piece + AudioClip.Extension);
        return (new ScoreReader().Read(file, File.ReadAllText(file)), AudioClip.Read(file));
    }

    private static Vector2 Next(MusicStream stream)
    {
        Vector2 frame;
        while (!stream.TryNext(out frame))
        {
            stream.Refill();
            Thread.Sleep(1);
        }

        return frame;
    }
}

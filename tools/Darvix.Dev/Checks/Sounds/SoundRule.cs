using Darvix.Engine.Audio;

namespace Darvix.Dev.Checks;

/// <summary>Every sound can be heard, and neither clips nor clicks; music is a long loop without a seam.</summary>
public sealed class SoundRule : IContentRule
{
    private const int ShortestMusic = 40;

    public void Check(CheckReport report)
    {
        List<(string File, AudioClip Clip, Task<Waveform> Rendering)> sounds = [];
        report.ExamineAll<AudioClip>((clip, file) =>
        {
            var folder = Path.GetFileName(Path.GetDirectoryName(file));
            if (folder == "BGM" && clip is not { IsLoop: true, Length: >= ShortestMusic })
            {
                report.Add(file, 1, $"Music needs sections that last {ShortestMusic} s or more.");
            }

            // Shared files hold instruments and chords, and play nothing.
            if (folder != "Shared")
            {
                sounds.Add((file, clip, clip.RenderAsync()));
            }
        });

        foreach (var (file, clip, rendering) in sounds)
        {
            if (SoundInspector.FindFlaw(rendering.Result, clip.IsLoop) is { } flaw)
            {
                report.Add(file, 1, $"The sound {flaw}.");
            }
        }
    }
}

/*
 * Goes through each Picture and reports one whose file name does not stand exactly once in
 * Picture.Index, or whose small raster is blank.
 */
using Darvix.Engine.Drawing;

namespace Darvix.Dev.Checks;

/// <summary>Every sprite has a name of its own and draws something.</summary>
public sealed class SpriteRule : IContentRule
{
    private const int ProbeSize = 32;

    public void Check(CheckReport report) => report.ExamineAll<Picture>((picture, file) =>
    {
        // A count of 0 means that the index lacks the name, and more than 1 that it is shared.
        if (Picture.Index[Path.GetFileNameWithoutExtension(file)].Count() != 1)
        {
            report.Add(file, 1, "A sprite lies below Sprites, under a name that no other has.");
        }

        using var probe = picture.Rasterise(ProbeSize, ProbeSize);
        // A single pixel other than 0 is enough to pass.
        if (!probe.Pixels.ContainsAnyExcept(0u))
        {
            report.Add(file, 1, "The sprite draws nothing.");
        }
    });
}

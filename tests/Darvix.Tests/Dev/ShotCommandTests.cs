/*
 * Runs the shot command as a command line would, writing into a temporary folder, and judges both
 * the verdict and the picture. One shot must hold and the other must fail because of its label.
 */
using Darvix.Dev.Commands;
using Darvix.Dev.Shots;
using Darvix.Engine.Core;
using SkiaSharp;

namespace Darvix.Tests.Dev;

public sealed class ShotCommandTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("darvix-shot-");

    [Fact]
    public void AWindowIsDrawnFrameByFrameSideBySide()
    {
        var picture = Path.Join(folder.FullName, "ok.png");

        var verdict = Shoot("UI/UIWindow/UIWindowGameMessageOK", picture, "--frames", "2", "--time", "0.5");

        Assert.True(verdict.Holds, verdict.Summary);
        using var image = SKBitmap.Decode(picture);
        // Two frames share the width of one screen, so each is half as wide and, to keep its
        // shape, half as high.
        Assert.Equal((Screen.Width, Screen.Height / 2), (image.Width, image.Height));
        // The first point is the middle of the first frame, the second lies near its corner. An
        // empty picture would have one colour at both.
        Assert.NotEqual(image.GetPixel(Screen.Width / 4, Screen.Height / 4), image.GetPixel(5, 5));
    }

    [Fact]
    public void ALabelThatSpillsIsNamedAndFailsTheShot()
    {
        var template = Path.Join(folder.FullName, "Crowded.xml");
        // Four hundred wide letters cannot fit in 100 by 30.
        File.WriteAllText(template, $"""<panel><label name="crowded" size="100 30" text="{new string('W', 400)}" /></panel>""");

        var verdict = Shoot(template, Path.Join(folder.FullName, "crowded.png"));

        Assert.False(verdict.Holds);
        Assert.EndsWith("overflowing labels: [crowded]", verdict.Summary);
    }

    public void Dispose() => folder.Delete(recursive: true);

    private static Verdict Shoot(params string[] line)
    {
        var command = new ShotCommand();
        return command.Run(new(line, command.Usage));
    }
}

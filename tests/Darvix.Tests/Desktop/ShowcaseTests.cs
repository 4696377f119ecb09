/*
 * Runs the showcase in a real window and checks drawing and input from outside, by counting
 * coloured pixels in captures and by reading the lines that the program prints. Each step waits
 * for its effect before the next input is sent, because the program runs in a process of its own.
 */
using Darvix.Dev.RealWindow;
using Darvix.Dev.Showcase;
using Darvix.Engine.Core;
using Darvix.Engine.Maths;

namespace Darvix.Tests.Desktop;

[Trait("Tier", "Window")]
public sealed class ShowcaseTests : IDisposable
{
    private static readonly Vector2 CountButton = new(200, 940);
    private static readonly Vector2 PopupButton = new(200, 820);
    private static readonly Vector2 ListFoot = new(520, 815);
    private static readonly Vector2 InputField = new(360, 340);
    private static readonly Rect Island = new(new(200, 300), new(520, 560));
    private static readonly Rect Heading = new(new(60, 1030), new(340, 1190));

    private readonly DirectoryInfo home = Directory.CreateTempSubdirectory("darvix-");
    private readonly VirtualDisplay display = new();

    [Fact]
    public void TheRealWindowDrawsTheSceneAndTakesEveryClickTheWheelAndTheKeys()
    {
        using var program = new RealProgram(typeof(ShowcaseCommand).Assembly, home.FullName, display, "showcase");
        // Waits until both the island and the heading are drawn, so that no click arrives too
        // early. The changed capture that follows shows that the window keeps drawing.
        program.WaitUntil(() => Count(Island, IsGrass) > 5000 && Count(Heading, IsGold) > 1500);
        var first = display.Capture();
        program.WaitUntil(() => !display.Capture().SequenceEqual(first));

        display.Click(CountButton, times: 20);
        // The program prints its running count, so this line appears only if none of the 20 clicks
        // was lost.
        program.WaitUntil(() => program.Lines.Contains("click 20"));

        program.WaitUntil(() =>
        {
            display.WheelDown(ListFoot, 30);
            display.Click(ListFoot);
            return program.Lines.Contains("row 20");
        });

        // Blurred and dimmed, no stroke of the heading keeps its colour.
        display.Click(PopupButton);
        program.WaitUntil(() => Count(Heading, IsGold) == 0);
        display.Do("search --name Darvix windowfocus --sync");
        // Clicks the button behind the popup, which must not hear it. The last assertion checks
        // this after the typed text has come through, when this earlier click has been dealt with.
        display.Click(CountButton);
        display.Click(InputField);
        program.WaitUntil(() =>
        {
            // The keys leave "hex" after the BackSpace, then put an H in front. Starting with
            // ctrl+a lets a repeated attempt replace what the last one typed.
            display.Do("key ctrl+a h e x x BackSpace Home shift+h Return");
            return program.Lines.Contains("typed Hhex");
        });
        Assert.DoesNotContain("click 21", program.Lines);
    }

    public void Dispose()
    {
        display.Dispose();
        home.Delete(recursive: true);
    }

    private static bool IsGrass(byte red, byte green, byte blue) => green > 190 && red < 180 && blue < 150;

    private static bool IsGold(byte red, byte green, byte blue) => red > 230 && green > 180;

    /// <summary>
    /// A capture holds four bytes for each pixel, row after row, so a pixel's index gives its
    /// column by remainder and its row by division. The fourth byte is ignored.
    /// </summary>
    private int Count(Rect area, Func<byte, byte, byte, bool> matches) =>
        display.Capture().Chunk(4)
            .Where((_, i) => area.Contains(new(i % Screen.Width, i / Screen.Width)))
            .Count(pixel => matches(pixel[0], pixel[1], pixel[2]));
}

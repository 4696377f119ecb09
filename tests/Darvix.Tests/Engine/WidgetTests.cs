/*
 * Drives widgets through simulated fingers, keys and wheel and checks what they hit, hold and
 * show. Most tests lay out a screen from template text in a sandbox, send input through its game
 * driver and read the widget's state; the label test sets no input, and the line-breaking test
 * calls the text layout directly. Positions for input are given relative to the middle of the
 * screen, where the laid-out widgets have their origin.
 */
using Darvix.Dev.Commands;
using Darvix.Engine.Core;
using Darvix.Engine.Inputs;
using Darvix.Engine.Widgets;
using Darvix.UI;

namespace Darvix.Tests.Engine;

public sealed class WidgetTests : IDisposable
{
    private static readonly Vector2 Middle = Screen.Size / 2;

    private readonly Sandbox sandbox = new();

    [Fact]
    public void TheDeeperPanelIsHitAndAClippedOrCoveredButtonCannotBeTapped()
    {
        // The cover reaches 50 from the middle and the covered area 100, so 80 to the side only
        // the latter is left. The clipped area would reach 150, but its panel cuts it at 50, so
        // the point 80 beside its centre hits nothing.
        sandbox.MakeScreen("""
            <panel depth="5"><hitArea name="cover" size="100" /></panel>
            <hitArea name="covered" size="200" />
            <panel size="100" at="0 400" clips="true"><hitArea name="clipped" size="300" /></panel>
            """);
        string? At(float x, float y) => HitArea.At(Middle + new Vector2(x, y))?.Object.Name;

        Assert.Equal(("cover", "covered", "clipped", null), (At(0, 0), At(80, 0), At(0, 400), At(80, 400)));
        // The tap aims at a button whose middle lies under the other one. The full stop in
        // "cover." keeps the name "covered" from satisfying the check.
        Assert.Contains("cover.", Assert.Throws<DevException>(() => sandbox.Game.Tap("covered")).Message);
    }

    [Fact]
    public void ASliderFollowsTheFingerAlongItsTrackAndStopsAtItsEnds()
    {
        var screen = sandbox.MakeScreen("""
            <slider at="100 0"><HitArea size="200 40" /><sprite name="Foreground" size="200 20" /></slider>
            """);
        var slider = screen.Child<Slider>("slider");
        var track = Middle + new Vector2(100, 0);

        // The track is 200 wide and starts at its middle, so 50 to the right is (100 + 50) / 200 =
        // 0.75. The second drag goes far past the left end and has to stop at 0.
        sandbox.Game.Drag(track, track + new Vector2(50, 0));
        Assert.Equal(0.75f, slider.Value, 0.01f);

        sandbox.Game.Drag(track, track + new Vector2(-300, 0));
        Assert.Equal(0, slider.Value);
    }

    [Fact]
    public void ADragScrollsWithMomentumInsteadOfClickingAndStopsAtTheEnd()
    {
        var rows = string.Concat(Enumerable.Repeat("""<widget size="100"><Button /></widget>""", 10));
        var screen = sandbox.MakeScreen($"""<scrollView size="100 300"><grid>{rows}</grid></scrollView>""");
        var (view, top) = (screen.Child<ScrollView>("scrollView"), screen.Child("widget"));
        var clicks = 0;
        Vantrel.Application.Instance.EnableSoundEffect = false;
        top.OnClick("", () => clicks++);
        sandbox.Game.Step();
        view.ResetPosition();
        // The view is 300 high, so its top edge is 150 above the middle, and the centre of a row
        // 100 high lies 50 lower, at 100.
        Assert.Equal(100, top.Transform.Position.Y);

        // The drag begins on the top row, which spans 50 to 150, so a press that is not turned
        // into scrolling would show up as a click.
        sandbox.Game.Drag(Middle + new Vector2(0, 60), Middle + new Vector2(0, 140));
        var released = view.Scroll;
        sandbox.Game.Wait(3);
        Assert.True(view.Scroll > released + 50);

        // Ten rows make 1000, of which 300 are visible, so scrolling ends after 700 and the top
        // row stands at 100 + 700 = 800.
        sandbox.Game.Wheel(Middle, -50).Wait(3);
        Assert.Equal(800, top.Transform.Position.Y, 2.0);
        Assert.Equal((0, 0), (clicks, Input.Spread));

        // A plain tap does count, which proves that the zero above is due to the drag and not to a
        // missing handler.
        sandbox.Game.Tap(top);
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData("one two", "300 0", 1, false, false)]
    [InlineData("[ff0000]one[-] [00ff0080]two", "100 0", 1, false, false)]
    [InlineData("one two three", "100 0", 2, false, false)]
    [InlineData("고요한 마음의 작은섬", "100 0", 3, false, false)]
    [InlineData("あいうえおかきく。", "100 0", 3, false, false)]
    [InlineData("one two three", "100 24", 1, true, false)]
    [InlineData("one two three four five", "100 24", 2, true, true)]
    public void ALabelWrapsThenShrinksThenOverflows(string text, string size, int lines, bool shrinks, bool overflows)
    {
        // A height of 0 sets no limit, so those labels wrap at full size. At 22 a line takes 22 ×
        // 1.3 = 28.6, more than a height of 24, so the last two cases have to shrink. Colour tags
        // must not add to the width.
        var label = sandbox.Make($"""<label fontSize="22" text="{text}" size="{size}" />""").Require<Label>();
        Assert.Equal((shrinks, overflows, false), (label.FittedSize < 22, label.Overflows, label.LacksGlyph));

        (label.FontSize, label.Height) = (label.FittedSize, 0);
        // Line height is 1.3 times the font size, so dividing by both gives the number of lines.
        // The assignment above first takes the fitted size and frees the height, so that Height is
        // measured from the text.
        Assert.Equal(lines, MathF.Round(label.Height / label.FontSize / 1.3f));
    }

    [Theory]
    [InlineData("背を向けると集まってくる声。", false, "背を向けると|集まってくる声。")]
    [InlineData("あいうえおかきくけこ。", false, "あいうえおかきくけ|こ。")]
    [InlineData("あいうえおかきくけこ。", true, "あいうえおか|きくけこ。")]
    [InlineData("One small step is a step.", true, "One small |step is a step.")]
    public void LinesEndAfterAPhraseAndAreEvenedOut(string text, bool balanced, string expected)
    {
        // A width of 205 has room for ten full-width characters of size 20. The eleventh in the
        // second case is a full stop, which may not begin a line, so the character before it moves
        // down too: 9 and 2. Balanced, the same text splits 6 and 5.
        var layout = new TextLayout().Update(new(text, FontSize: 20, new(205, 0), MaxLines: 0, ReadsTags: false, balanced));
        var lines = layout.Glyphs.GroupBy(glyph => glyph.Line, glyph => glyph.Rune).Select(line => string.Concat(line));
        Assert.Equal(expected, string.Join('|', lines));
    }

    [Fact]
    public void ATextFieldSelectsCutsPastesAndKeepsToOneShortLine()
    {
        var input = sandbox.MakeScreen("""<textInput size="400 60" maxLength="8" />""").Child<TextInput>("textInput");
        var game = sandbox.Game;
        // Cut and paste work on an object in memory, so the test neither reads nor changes the
        // clipboard of the machine.
        WidgetRouter.Current.Clipboard = new Clipboard();

        // "lost" is typed before a field has the keyboard and goes nowhere. Two selecting steps to
        // the left take "ab", and the cut leaves 섬😀.
        game.Type("lost").Tap("textInput").Type("섬😀ab").Press(Key.Left, selecting: true).Press(Key.Left, selecting: true).Press(Key.Cut);
        // Backspace must remove the emoji whole, though it is two UTF-16 units; the paste at the
        // start then gives "ab섬".
        game.Press(Key.Backspace).Press(Key.Home).Press(Key.Paste);
        Assert.Equal("ab섬", input.Text);

        // The line break is dropped, and of the seven digits five fit: 3 + 5 = 8, the field's
        // maxLength.
        game.Press(Key.End).Type("\n1234567");
        Assert.Equal("ab섬12345", input.Text);
    }

    [Fact]
    public void HalfComposedTextGoesWhenTheFieldLosesTheKeyboard()
    {
        var input = sandbox.MakeScreen("""<textInput size="0 60" text="ab" />""").Child<TextInput>("textInput");
        var width = input.Width;

        // The composed character widens the field without being typed. Since the field is as wide
        // as its text, the width tells whether it is shown, and its return to the old value tells
        // that it was dropped.
        sandbox.Game.Tap("textInput").Stage.Input.Compose("서");
        sandbox.Game.Step();
        Assert.True(input.Width > width);

        sandbox.Game.TapAt(Vector2.Zero);
        Assert.Equal(width, input.Width);
    }

    public void Dispose() => sandbox.Dispose();

    private sealed class Clipboard : IClipboard
    {
        public string Text { get; set; } = "";
    }
}

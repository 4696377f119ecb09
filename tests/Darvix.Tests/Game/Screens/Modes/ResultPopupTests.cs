using Darvix.Dev.Driver;
using Darvix.Engine.Maths;
using Darvix.Engine.Objects;
using Darvix.Engine.Widgets;
using Darvix.Screens.Modes;

namespace Darvix.Tests.Game.Screens.Modes;

public sealed class ResultPopupTests
{
    private const float MostRoom = 32;

    /// <summary>What a result says above its OK: the kind word, and the note of a token.</summary>
    private static readonly string[] Words = ["message/speech", "add_msg/plate"];

    /// <summary>A loss after a win on the same popup, and a win after a loss: each keeps OK just below its last words.</summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void OkSitsJustBelowTheLastWordsAndTheFrameJustBelowOk(bool firstWins, bool thenWins)
    {
        using var game = GameDriver.AtLobby();
        foreach (var wins in new[] { firstWins, thenWins })
        {
            _ = wins ? game.InBattle().Win() : game.InBattle().Lose();
            game.WaitFor<ResultWindow>();
            var ok = Bounds(game.Wait(1.5).Find("ok/face"));
            var words = Words.Where(game.Shows).Select(path => Bounds(game.Find(path))).ToList();
            Assert.Equal(wins ? 2 : 1, words.Count);
            Assert.InRange(words.Min(box => box.Min.Y) - ok.Max.Y, 0, MostRoom);
            Assert.InRange(ok.Min.Y - Bounds(game.Find("popup/frame")).Min.Y, 0, MostRoom + 16);
            game.LeaveResult();
        }
    }

    private static Rect Bounds(SceneObject widget) => WidgetTree.ScreenBoundsOf(widget.Widget!);
}

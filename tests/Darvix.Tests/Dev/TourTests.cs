/*
 * Runs the legs of the tour in each language and expects no flaw and no window left out. A second
 * test spoils one dialog in three ways and expects the inspector to name each.
 */
using Darvix.Dev.Commands;
using Darvix.Dev.Driver;
using Darvix.Dev.Tour;
using Darvix.Engine.Core;
using Darvix.Engine.Objects;
using Darvix.Engine.Widgets;
using Darvix.Foundation;
using Darvix.UI;

namespace Darvix.Tests.Dev;

public sealed class TourTests
{
    [Theory]
    [InlineData("English")]
    [InlineData("Korean")]
    [InlineData("Japanese")]
    public void TheLegsVisitEveryWindowWithoutAFlaw(string language)
    {
        var album = new TourAlbum(folder: null);
        var legs = Discover.All<TourLeg>().ToList();
        legs[0].Run(album, language);
        // Some windows must still be missing after the first leg, or the empty list at the end
        // would prove nothing.
        Assert.NotEmpty(album.Unvisited);

        legs[1..].ForEach(leg => leg.Run(album, language));
        // Joined into one text, the flaws and windows all appear in the failure message.
        Assert.Equal("", string.Join('\n', album.Flaws.Concat(album.Unvisited)));
    }

    [Fact]
    public void ASpillingTextAMissingGlyphAndACoveredButtonAreFlaws()
    {
        using var game = GameDriver.AtLobby();
        // The row of letters is too long for the dialog, and the last character is from a private
        // area of Unicode.
        game.Windows.ShowWindowMessageOK(new string('W', 3000) + "\U0010FFF0");
        var dialog = game.Wait(1).WaitFor<UIWindowMessageOK>();
        // A hit area of the screen's size, added last, lies over the dialog's buttons.
        new SceneObject("lid", dialog.Object).Add(new HitArea { Size = Screen.Size });
        SceneUtil.SetLayerRecursively(dialog.Object, dialog.Object.Layer);
        Assert.Collection(
            WindowInspector.Flaws(dialog.Object),
            flaw => Assert.Contains("overflows", flaw),
            flaw => Assert.Contains("lacks a glyph", flaw),
            flaw => Assert.EndsWith("/lid.", flaw));
    }
}

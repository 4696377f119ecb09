using Darvix.Dev;

namespace Darvix.Tests;

public sealed class TourTests
{
    public static TheoryData<string> Legs => [.. Discover.All<TourLeg>().Select(leg => leg.Name)];

    [Theory]
    [MemberData(nameof(Legs))]
    public void EveryLegIsWalkedWithoutAFlaw(string name)
    {
        var album = new TourAlbum(folder: null);
        Discover.All<TourLeg>().Single(leg => leg.Name == name).Run(album, "English");
        Assert.Equal("", string.Join('\n', album.Flaws));
    }

    [Fact]
    public void ASpillingTextAMissingGlyphAndACoveredButtonAreFlaws()
    {
        using var game = GameDriver.AtLobby();
        game.Windows.ShowWindowMessageOK(new string('W', 3000) + "\U0010FFF0");
        var dialog = game.Wait(1).WaitFor<UIWindowMessageOK>();
        new SceneObject("lid", dialog.Object).Add(new HitArea { Size = Screen.Size });
        SceneUtil.SetLayerRecursively(dialog.Object, dialog.Object.Layer);
        Assert.Collection(
            WindowInspector.Flaws(dialog),
            flaw => Assert.Contains("overflows", flaw),
            flaw => Assert.Contains("lacks a glyph", flaw),
            flaw => Assert.EndsWith("/lid.", flaw));
    }
}

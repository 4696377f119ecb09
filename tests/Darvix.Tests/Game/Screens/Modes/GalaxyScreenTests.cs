using Darvix.Dev.Driver;
using Darvix.Engine.Core;
using Darvix.Engine.Maths;
using Darvix.Engine.Objects;
using Darvix.Engine.Widgets;
using static Darvix.Tests.Game.Screens.Modes.ModeShortcuts;

namespace Darvix.Tests.Game.Screens.Modes;

/// <summary>What the player sees of the galaxy's map where it comes to rest, at each step of the way through it.</summary>
public sealed class GalaxyScreenTests
{
    // Accessories that fill the hub's buff strip with all six buffs, from edge to edge.
    private static readonly int[] Outfit = [821102, 822101, 823102, 824201, 825102];

    private static readonly string[] StarParts = ["button", "label", "level"];

    // What the constellation writes under its figure and over it.
    private static readonly string[] Notes = ["complete", "figureName"];

    // Soft gradients behind the bars, through which the map is meant to be seen.
    private static readonly string[] Shades = ["topShade", "bottomShade", "shade"];

    [Theory]
    [InlineData("english")]
    [InlineData("korean")]
    [InlineData("japanese")]
    public void EveryStarAndCaptionInSightIsWhollyInSightAboveTheBuffStripAndBelowTheBanner(string language)
    {
        using var game = GameDriver.AtLobby(language: language, saved: player => Array.ForEach(Outfit, item => player.Wear(item, points: 14)));
        List<string> faults = [];
        for (var cleared = 0; cleared < Stars.Count; cleared++)
        {
            game.WithCleared(Stars.Take(cleared)).Wait(1);
            Assert.Equal(6, game.Find("goBuffSet/Grid").Children.Length);
            var frame = WidgetTree.ScreenBoundsOf(game.Find("UIScrollView").Get<ScrollView>()!);
            var covers = Covers(game).ToList();
            var inSight = 0;
            foreach (var (part, bounds) in Stars.SelectMany(star => Parts(game.Find(star.name))))
            {
                if (bounds.Intersect(frame).IsEmpty)
                {
                    continue;
                }

                inSight++;
                if (bounds.Intersect(frame) != bounds)
                {
                    faults.Add($"{cleared} cleared: the edge of the map cuts {Named(part)}.");
                }

                faults.AddRange(covers.Where(cover => !cover.Bounds.Intersect(bounds).IsEmpty)
                    .Select(cover => $"{cleared} cleared: {cover.Name} lies over {Named(part)}."));
            }

            Assert.True(inSight > 0, $"{cleared} cleared: no star is in sight.");
        }

        Assert.True(faults is [], string.Join('\n', faults));
    }

    /// <summary>
    /// A map or list of the hub runs from the header's foot down to the tab bar's shelf, which holds the buff strip when there
    /// is one, and is cut only under them, never in mid-air; the header spans the screen, so nothing shows past its foot beside
    /// the ribbon.
    /// </summary>
    [Theory]
    [InlineData("btnGalaxy", "UIWindowGameGalaxy", false)]
    [InlineData("btnGalaxy", "UIWindowGameGalaxy", true)]
    [InlineData("btnPlanet", "UIWindowGameTrauma", false)]
    [InlineData("btnPlanet", "UIWindowGameTrauma", true)]
    public void TheMapsEdgesLieUnderTheHeaderAndTheTabBar(string tab, string screen, bool buffed)
    {
        using var game = GameDriver.AtLobby(saved: player => Array.ForEach(buffed ? Outfit : [], item => player.Wear(item, points: 14)))
            .OpenTab(tab).Wait(1);
        var frame = WidgetTree.ScreenBoundsOf(game.Find($"{screen}/UIScrollView").Get<ScrollView>()!);
        var header = WidgetTree.ScreenBoundsOf(game.Find($"{screen}/caption/header").Widget!);
        var shelf = WidgetTree.ScreenBoundsOf(game.Find("UIWindowGameInPersona/tab/shelf").Widget!);
        var tabs = WidgetTree.ScreenBoundsOf(game.Find("UIWindowGameInPersona/tab/btnGalaxy/face").Widget!);

        Assert.InRange(frame.Max.Y - header.Min.Y, 0, 2);
        Assert.InRange(shelf.Max.Y - frame.Min.Y, 0, 2);
        Assert.InRange(shelf.Max.Y - tabs.Max.Y, 0, buffed ? 200 : 30);
        Assert.InRange(shelf.Min.Y, -62, -58); // Raised or not, the shelf keeps the foot that the layout gives it, under the screen's edge.
        Assert.True(header.Min.X <= frame.Min.X && header.Max.X >= frame.Max.X && header.Max.Y >= Screen.Height / 2f, $"{header}");
        foreach (var pill in game.Find("goBuffSet/Grid").GetAllBelow<Sprite>().Select(WidgetTree.ScreenBoundsOf))
        {
            Assert.True(pill.Intersect(shelf) == pill, $"A buff at {pill} is off the shelf {shelf}.");
        }
    }

    /// <summary>The constellation has no list, so all that it shows at rest must keep clear of the header and the raised shelf.</summary>
    [Fact]
    public void TheConstellationsStarsAndCountLieBetweenTheHeaderAndTheShelf()
    {
        using var game = GameDriver.AtLobby(saved: player =>
        {
            Array.ForEach(Outfit, item => player.Wear(item, points: 14));
            player.Constellation.CompleteCount = 2;
        }).OpenTab("btnConstellation").Wait(3);
        var header = WidgetTree.ScreenBoundsOf(game.Find("UIWindowGameConstellation/caption/header").Widget!);
        var shelf = WidgetTree.ScreenBoundsOf(game.Find("UIWindowGameInPersona/tab/shelf").Widget!);
        var screen = game.Find("UIWindowGameConstellation");
        var shown = screen.Child("stars").Children.SelectMany(Parts)
            .Concat(Notes.Select(screen.Child).SelectMany(note => note.GetAllBelow<Widget>()).Select(widget => (Part: widget.Object, Bounds: WidgetTree.ScreenBoundsOf(widget))))
            .ToList();

        Assert.Contains(shown, part => part.Part.Name == "medal");
        Assert.All(shown, part => Assert.True(!part.Bounds.Overlaps(header) && !part.Bounds.Overlaps(shelf), $"{part.Part.Path} lies under a bar."));
    }

    private static string Named(SceneObject part) => part.Path[(part.Path.IndexOf("/stars/", StringComparison.Ordinal) + 7)..];

    private static IEnumerable<(SceneObject Part, Rect Bounds)> Parts(SceneObject star) =>
        StarParts.Select(star.Child).Where(part => part.Active).SelectMany(part => part.GetAllBelow<Widget>())
            .Where(widget => widget.IsRunning && widget.Alpha > 0 && widget is Sprite or Label)
            .Select(widget => (widget.Object, WidgetTree.ScreenBoundsOf(widget)));

    /// <summary>What the hub and the galaxy draw over the map: the title bar, the banner, the buff strip and the tabs.</summary>
    private static IEnumerable<(string Name, Rect Bounds)> Covers(GameDriver game) =>
        new[] { game.Find("UIWindowGameInPersona/bars"), game.Find("UIWindowGameGalaxy/overlay") }
            .SelectMany(layer => layer.GetAllBelow<Sprite>())
            .Where(sprite => sprite.IsRunning && !Shades.Contains(sprite.Object.Name))
            .Select(sprite => ($"{sprite.Object.Parent?.Name}/{sprite.Object.Name}", WidgetTree.ScreenBoundsOf(sprite)));
}

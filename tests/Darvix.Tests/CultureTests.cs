/*
 * Checks that parsing, playing and saving give the same results under an awkward culture, and that
 * shown numbers follow the game's language instead. The constructor sets the culture and Dispose
 * puts the former one back. Starting a game replaces the culture, so tests that need the awkward
 * one in play set it again after GameDriver has started.
 */
using System.Globalization;
using Darvix.Dev.Battles;
using Darvix.Dev.Driver;
using Darvix.Engine.Audio;
using Darvix.Engine.Core;
using Darvix.Engine.Widgets;
using Darvix.Foundation;
using Darvix.Tests.Engine;
using Darvix.Tests.Game.Editor;
using WorldFile = Darvix.World.WorldManager.WorldSerializeInfo;

namespace Darvix.Tests;

/// <summary>Runs under a culture with a decimal comma, a minus sign of its own, and an I whose lower case has no dot.</summary>
public sealed class CultureTests : IDisposable
{
    /// <summary>
    /// Under this culture -1.25 is written "−1,25", so any number that is formatted or parsed
    /// without naming a culture shows up.
    /// </summary>
    private static readonly CultureInfo Awkward = new("tr-TR") { NumberFormat = { NegativeSign = "−" } };

    private readonly CultureInfo original = CultureInfo.CurrentCulture;

    public CultureTests() => CultureInfo.CurrentCulture = Awkward;

    [Fact]
    public void TemplatesAndScoresReadTheSame()
    {
        using var sandbox = new Sandbox();
        sandbox.Write("Card.xml", """<textInput param.x="0" at="$(x/2-1.5) -0.25" pivot="RIGHT"><HitArea size="1.5 2" /></textInput>""");

        // With x at 0.5, the template's x/2-1.5 gives -1.25. The clip's length of 1.5 is its
        // attack of 0.25 and its decay of 1.25.
        var card = sandbox.Make("""<use template="Card" x="0.5" />""");
        var clip = AudioClip.Parse("a.sound", "instrument a\nsine attack=0.25 decay=1.25 bend=-2\nplay a C4");

        Assert.Equal((new Vector3(-1.25f, -0.25f, 0), Pivot.Right), (card.Transform.Position, card.Require<TextInput>().Pivot));
        Assert.Equal(1.5f, clip.Length);
    }

    [Fact]
    public void ABattleIsPlayedAndStoredTheSame()
    {
        // The count of steps is compared as well as the hearts, so a battle that runs differently
        // is noticed even if it ends with the same wealth.
        Assert.Equal(Play(CultureInfo.InvariantCulture), Play(Awkward));

        // The game's thread takes its language's culture as the game starts; what it plays and stores must not depend on that either.
        static (long Steps, int Hearts) Play(CultureInfo culture)
        {
            using var game = GameDriver.AtLobby(profile: "iris");
            CultureInfo.CurrentCulture = culture;
            game.PlayStar("star_01").LeaveResult().AssertMatchesBackend();
            return (Clock.StepCount, game.User.getWealth.heart);
        }
    }

    [Fact]
    public void TheEditorSavesAMapAsItReadIt()
    {
        using var game = GameDriver.AtEditor();
        CultureInfo.CurrentCulture = Awkward;
        game.WallClock.Advance(TimeSpan.FromDays(20));

        new Designer(game).Load("[R]galaxy_02").Save("copy");

        var copy = File.ReadAllText(game.Data.PathOf("Map/copy.json"));
        Assert.Equal(EditorScene.ContentOf(File.ReadAllText(Battle.FileOf("galaxy_02"))), EditorScene.ContentOf(copy));
        // Read with the invariant culture, so a date written in the awkward one fails or comes out
        // wrong. The range below allows a minute between saving and checking, and no date in the
        // future.
        var saved = DateTime.Parse(WorldFile.Parse(copy).meta?.date ?? "", CultureInfo.InvariantCulture);
        Assert.InRange(TimeUtil.UnixTime() - TimeUtil.DateTimeToUnixTime(saved), 0, 60);
    }

    [Theory]
    [InlineData("english")]
    [InlineData("korean")]
    [InlineData("japanese")]
    public void ThePlayerReadsNumbersInTheGamesLanguageAndThingsKeepTheirNames(string language)
    {
        using var game = GameDriver.AtLobby(language: language, saved: player => player.Wear(821101).Wear(822101, points: 18).Hold(901001, 2));

        game.Tap("goBuff/Head/button").Tap("ok").Tap("UIWindowGamePersona/buffHPMax");
        // All three languages write a decimal point, so one expectation serves them, although the
        // constructor has set a culture with a comma.
        Assert.Equal("(10/28.75)%", game.TextOf("buffTitle/progress"));
        // The product's name holds a number. If it were built with the current culture, a comma
        // could get into it and the button would not be found.
        Assert.True(game.Back().Tap("wealth/gem").Shows("Gem_00000.99/buy"));
    }

    public void Dispose() => CultureInfo.CurrentCulture = original;
}

/*
 * Plays through the account screens with a game driver: moving a guest's progress into a profile,
 * signing out, and linking the games service. A test starts a game in a given state, taps its way
 * through windows and dialogs, and checks both the screen and the services behind Host. Some tests
 * restart the game or pause it, to see whether a sign-in state is kept or noticed.
 */
using Darvix.Dev.Driver;
using Darvix.Engine.Drawing;
using Darvix.Engine.Widgets;
using Darvix.Platform;
using Darvix.Platform.Online;

namespace Darvix.Tests.Game.App;

public class AccountTests
{
    private const int EarnedGems = 777;

    [Fact]
    public void AGuestsProgressOutlastsACancelledSignInAndMovesIntoAProfile()
    {
        using var game = GameDriver.AtLobby(gems: EarnedGems, saved: player => player.HasProgress = true);

        // Leaving the list of profiles must lead back to the same guest: the gems are still there
        // after btnGuest.
        AskToSignIn(game).Tap("Profiles/back").Tap("btnGuest").WaitForLobby();
        Assert.Equal(EarnedGems, game.User.getWealth.gem);

        // Making a profile from the guest's session carries the gems over, and the comparison with
        // the backend makes sure that they are not just left on the screen.
        AskToSignIn(game).Tap("Profiles/Input").Type("Mina").Tap("create").WaitForLobby().AssertMatchesBackend();
        Assert.Equal(EarnedGems, game.User.getWealth.gem);

        game.Tap("btnConfig").Tap("googleAccount").Wait(1.1);
        Assert.Equal("Mina", game.TextOf("accountInfo/Label"));
        Assert.NotNull(game.Find("accountInfo/Texture").Require<TextureBox>().Texture);
    }

    [Fact]
    public void SigningOutAsksFirstAndLeavesNothingOfTheProfileSignedIn()
    {
        using var game = GameDriver.AtLobby(profile: "Mina").Tap("btnConfig").Tap("googleAccount");
        var profile = Host.Identity.IdentityId;

        // Refusing the question keeps the game running; only the second try, answered with yes,
        // ends at the screen with btnGuest.
        Assert.True(game.Tap("btnGoogleLogout").Dialog.No().Wait(1.5).IsInGame);
        game.Tap("btnGoogleLogout").Dialog.Yes().Find("btnGuest");

        Assert.NotEqual(profile, Host.Identity.IdentityId);
        // Signing in again leads to the choice of profiles, not straight back to the one just
        // left.
        game.Tap("btnGoogle").Find("Profiles");
    }

    [Fact]
    public void TheGamesServiceStaysAsThePlayerLeftIt()
    {
        using var game = GameDriver.AtLobby().Tap("btnConfig").Tap("GPGSLink");

        game.Tap("btnGPGSLogout").Dialog.Yes().Find("btnGPGSLink");
        // The choice is tested in both directions across a restart: signed out stays out here, and
        // signed in stays in at the end.
        game.Restart().WaitForLobby();
        Assert.False(Host.Games.IsSignedIn);

        game.Tap("btnConfig").Tap("GPGSLink").Tap("btnGPGSLink").Wait(1.1);
        Assert.NotNull(game.Find("GPGSAccount/Texture").Require<TextureBox>().Texture);
        game.Tap("btnService").Find("Trophies");
        game.Restart().WaitForLobby();
        Assert.True(Host.Games.IsSignedIn);
    }

    [Fact]
    public void ResumingShowsASignOutThatHappenedElsewhere()
    {
        using var game = GameDriver.AtLobby().Tap("btnConfig").Tap("GPGSLink");

        game.Stage.SetPaused(true);
        // Signs out behind the game's back while it is paused, with no button pressed, so the open
        // window has to look at the service again on resuming.
        Host.Games.SignOut();
        game.Stage.SetPaused(false);

        Assert.True(game.Shows("btnGPGSLink") && !game.Shows("GPGSAccount"));
    }

    [Fact]
    public void ADeviceWithoutTheGamesServiceIsOfferedItsPage()
    {
        using var game = GameDriver.AtTitle();
        // Set before the restart below, so that the restarted game runs with the missing service.
        game.Services = services => services with { Games = new MissingGamesService() };

        game.Restart().WaitForLobby().Tap("btnConfig").Tap("GPGSLink").Tap("btnGPGSLink");
        // Tapping the button may only ask; the page opens once the player says yes.
        Assert.Empty(game.Device.OpenedLinks);
        game.Dialog.Yes();

        Assert.Equal([Host.Links.GamesServicePage], game.Device.OpenedLinks);
    }

    private static GameDriver AskToSignIn(GameDriver game) => game.Tap("btnConfig").Tap("googleAccount").Tap("btnGoogle").Dialog.Ok();

    /// <summary>
    /// Throws from the members that the game has no business calling while IsSupported is false, so
    /// a forgotten check breaks the test. The two state flags and the empty list of achievements
    /// can still be read.
    /// </summary>
    private sealed class MissingGamesService : IGamesService
    {
        public bool IsSupported => false;

        public bool IsSignedIn => false;

        public string PlayerName => throw new NotSupportedException();

        public Texture? PlayerPicture => throw new NotSupportedException();

        public IReadOnlyList<ServiceAchievement> Achievements { get; set; } = [];

        public void SignIn(Action<bool> done) => throw new NotSupportedException();

        public void SignOut() => throw new NotSupportedException();

        public bool IsUnlocked(string id) => throw new NotSupportedException();

        public void Unlock(string id) => throw new NotSupportedException();

        public void ShowAchievements() => throw new NotSupportedException();
    }
}

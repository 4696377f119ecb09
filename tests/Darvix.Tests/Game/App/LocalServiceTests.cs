using Darvix.App;
using Darvix.Dev.Driver;
using Darvix.Platform;
using Darvix.Platform.Online;
using Vantrel.Application;
using Offers = Vantrel.Store.DescriptionManager;

namespace Darvix.Tests.Game.App;

public class LocalServiceTests
{
    [Fact]
    public void EveryProductCanBeBoughtAndTheGameMirrorsIt()
    {
        using var game = GameDriver.AtLobby(profile: "Mina", gems: 0);
        var bought = 0;

        foreach (var product in Host.Store.Products)
        {
            // The callback counts completed purchases, so the total at the end shows one answer
            // per product, not merely that the sheets closed.
            BackendAction.Purchase(product.Id, () => bought++);
            game.Tap("Checkout/confirm").Step().AssertMatchesBackend();
        }

        Assert.Equal(Instance.storeManager.Product.Count, bought);
        Assert.True(game.User is { isStartPackage: true, getPermiumPackage.period: > 0, getWealth.gem: > 0 });
    }

    [Fact]
    public void ACancelledPurchaseGrantsNothingAndEndsTheWait()
    {
        using var game = GameDriver.AtLobby(profile: "Mina");
        game.Windows.Show(WINDOW_GAME_WAIT);

        BackendAction.Purchase(Instance.storeManager.Mystery[Offers.StarterPackage].PurchaseID, () => Assert.Fail("It was bought."));

        // The wait window was opened by the test itself; the cancelled purchase has to hide it
        // without running the success callback.
        game.Tap("Checkout/cancel").WaitUntil(() => !game.Windows.IsShown(WINDOW_GAME_WAIT)).AssertMatchesBackend();
        Assert.False(game.User.isStartPackage);
    }

    [Fact]
    public void AVideoAnswersOnceAndKeepsTheBackKeyFromTheGame()
    {
        using var game = GameDriver.AtLobby();
        var results = new List<VideoResult>();

        Vantrel.Present.DescriptionManager.ShowRewardedAd(results.Add);
        // Back at 4.5 seconds skips the video. The extra second brings the total to 5.5, past the
        // 5.1 that the second video needs to finish, so a late second answer would show up in
        // results.
        game.Wait(4.5).Back().Wait(1);
        Assert.False(game.HasDialog);
        Vantrel.Present.DescriptionManager.ShowRewardedAd(results.Add);
        game.Wait(5.1);

        Assert.Equal([VideoResult.Skipped, VideoResult.Finished], results);
        Assert.False(Sheet.IsAnyOpen);
    }

    [Fact]
    public void TrophiesAreKeptForEachPlayerAndSigningOutIsRemembered()
    {
        using var game = GameDriver.AtTitle(profile: "Mina");
        var trophy = Host.Games.Achievements[^1];
        Host.Games.Unlock(trophy.Id);

        game.Restart().WaitForGame();
        Host.Games.ShowAchievements();
        Assert.Single(game.All("trophy/unlocked"));
        Assert.Equal(game.Text(trophy.Phrase), game.TextOf("trophy"));

        // Changing the current name makes Jun the player at the next start: still signed in, but
        // without the trophy Mina unlocked.
        Host.Profiles.SetString(LocalSignIn.CurrentKey, "Jun");
        game.Restart().WaitForGame();
        Assert.True(Host.Games.IsSignedIn);
        Assert.False(Host.Games.IsUnlocked(trophy.Id));

        AWSManager.GetInstance().GPGSSignState = AWSManager.GPGS_SIGN_STATE.SIGN_OUT;
        game.Restart().WaitForGame();
        Assert.False(Host.Games.IsSignedIn);
    }
}

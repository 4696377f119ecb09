/*
 * Plays the way into the modes hub and back from a battle through a simulated game: a mode's guide
 * dialog, the first star that opens after it, and the lobby girl's dress. The tests share no
 * state; each starts its own driver and disposes of it at the end.
 */
using Darvix.Dev.Driver;
using Darvix.Screens.Lobby;
using Vantrel.Application;
using Scene = Darvix.App.GameSceneManager.Scene;

namespace Darvix.Tests.Game.Screens.Modes;

public sealed class HubTests
{
    [Theory]
    [InlineData("btnGalaxy", "guide_galaxyMessage")]
    [InlineData("btnConstellation", "guide_constellationMessage")]
    [InlineData("btnPlanet", "guide_traumaMessage")]
    public void AModesGuideComesUntilItHasBeenReadAndThenOnlyWhenAsked(string tab, string key)
    {
        using var game = GameDriver.AtLobby(guides: true);
        GameDriver Visit() => game.WaitForLobby().Tap("btnInPersona").Tap($"tab/{tab}").Wait(2);

        Assert.Equal(game.Text(key), Visit().Dialog.Message);
        game.Restart();
        // The first visit left its dialog unanswered before the restart, so this second visit must
        // show it again. Only the OK pressed here is remembered past the next restart.
        Visit().Dialog.Ok().Restart();

        Assert.False(Visit().HasDialog);
        Assert.Equal(game.Text(key), game.Tap("caption/Button").Dialog.Message);
    }

    [Fact]
    public void TheStarMapOpensOnceItsFirstGuideIsRead()
    {
        using var game = GameDriver.AtLobby(guides: true);
        game.Tap("btnInPersona").Tap("tab/btnGalaxy").Wait(2).Dialog.Ok();
        game.TapStar("star_01").WaitFor(Scene.GalaxyReady);
    }

    [Fact]
    public void TheGirlComesBackFromABattleDressedAndTheBackKeyLeadsOnToTheLobby()
    {
        const int Accessory = 822101;
        using var game = GameDriver.AtLobby(saved: player =>
        {
            // The accessory is given points as well as worn, in the saved player, so that both are
            // there before the lobby loads.
            player.Wardrobe.AddPoint(Accessory);
            player.Wardrobe.Worn.Add(Accessory);
        });

        game.InBattle().Win().LeaveResult();

        Assert.True(game.Shows($"propLobbyGirl01/{Instance.descriptionManager.GetByID(Accessory)?.name}"));
        Assert.Equal(Scene.Persona, game.Back().CurrentScene);
        Assert.IsType<UIWindowGamePersona>(game.Wait(2).Windows.GetLastStackWindow());
    }
}

/*
 * Plays the lobby through GameDriver to check two things about the girl: an item of the list can
 * be put on her, and her head tilts up with the camera.
 */
using Darvix.Dev.Driver;
using Darvix.World;
using Vantrel.Application;
using Vantrel.Costume;

namespace Darvix.Tests.Game.Screens.Lobby;

public class GirlTests
{
    [Fact]
    public void EveryAccessoryCanBeWornAndHasAPlaceForItsGlitter()
    {
        using var game = GameDriver.AtLobby();
        var girl = game.Find("propLobbyGirl01");

        Assert.All(Instance.descriptionManager.getItemList, row =>
        {
            Assert.True(Item.PutOnCostumeItem(girl, new Item { id = row.id }));
            // A worn item hangs under its row's name or under that name with _r, and either one
            // needs the dummy child.
            Assert.NotNull((girl.Find(row.name) ?? girl.Find(row.name + "_r"))?.Find("buffEffectsDummy"));
        });
    }

    [Fact]
    public void SheLiftsHerFaceWhenTheCameraRises()
    {
        using var game = GameDriver.AtLobby().Wait(2);
        var head = game.Find("propLobbyGirl01/head").Transform;
        var level = head.Forward.Y;

        Instance.worldManager.rtsCamera.ResetCamera(RTSCamera.TYPE.INGAME);
        game.Wait(2);

        Assert.InRange(head.Forward.Y - level, 0.15f, 0.5f);
    }
}

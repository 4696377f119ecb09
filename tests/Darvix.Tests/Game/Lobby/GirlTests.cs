/*
 * Checks the girl in the lobby: that she can wear the accessories in the item list, and that her
 * head follows the camera.
 */
using Vantrel.Costume;

namespace Darvix.Tests.Game.Lobby;

public sealed class GirlTests
{
    [Fact]
    public void Every_accessory_can_be_worn_and_has_a_place_for_its_glitter()
    {
        using var game = GameDriver.AtLobby();
        var girl = game.Find("propLobbyGirl01");

        Assert.All(Instance.descriptionManager.getItemList, row =>
        {
            Assert.True(Item.PutOnCostumeItem(girl, new Item { id = row.id }));
            // An accessory may hang under its plain name or under that name with "_r".
            Assert.NotNull((girl.Find(row.name) ?? girl.Find(row.name + "_r"))?.Find("buffEffectsDummy"));
        });
    }

    [Fact]
    public void She_lifts_her_face_when_the_camera_rises()
    {
        using var game = GameDriver.AtLobby().Wait(2);
        var head = game.Find("propLobbyGirl01/head").Transform;
        // Measured after the lobby has settled, so that only the change of camera preset counts.
        var level = head.Forward.Y;

        Instance.worldManager.rtsCamera.ResetCamera(RTSCamera.TYPE.INGAME);
        game.Wait(2);

        Assert.InRange(head.Forward.Y - level, 0.15f, 0.5f);
    }
}

/*
 * Paints the lobby for some frames, then checks where its sky stands in the draw list: after the
 * still solid models, as the last of the still batches, and at the greatest depth.
 */
using Darvix.Dev.Driver;
using Darvix.Engine.Drawing;

namespace Darvix.Tests.Engine;

public sealed class BackdropOrderTests
{
    [Fact]
    public void TheLobbysSkyComesAfterItsStillSolidModelsAtTheFarPlaneAndEndsTheStillPart()
    {
        using var game = GameDriver.AtLobby();
        var painter = new ScenePainter(1);
        for (var frame = 0; frame < 10; frame++)
        {
            painter.Paint();
            game.Step();
        }

        var list = painter.Paint();
        var batches = list.Batches.ToArray();
        var sky = Array.FindIndex(batches, batch => batch.Pass == DrawPass.Far);

        // A sky that is not found gives -1 and fails here too, before the index is used.
        Assert.True(sky > 0, "the lobby has a sky behind still models");
        Assert.Equal(sky + 1, list.StillBatches);
        Assert.Contains(batches[..sky], batch => batch.Pass == DrawPass.Solid && batch.Camera == batches[sky].Camera);
        // Depth is Z divided by W, so equal values put a corner at depth 1, the far plane.
        Assert.All(list.Vertices.Slice(batches[sky].First, batches[sky].Count).ToArray(), corner => Assert.Equal(corner.Position.W, corner.Position.Z));
    }
}

using Darvix.Dev.Driver;
using Darvix.Engine.Drawing;

namespace Darvix.Tests.Engine;

public sealed class BackdropOrderTests
{
    [Fact]
    public void TheLobbysSkyComesAfterItsSolidModelsAtTheFarPlane()
    {
        using var game = GameDriver.AtLobby();
        var list = new ScenePainter(1).Paint();
        var batches = list.Batches.ToArray();
        var sky = Array.FindIndex(batches, batch => batch.Pass == DrawPass.Far);

        Assert.True(sky > 0, "the lobby has a sky");
        Assert.Contains(batches[..sky], batch => batch.Pass == DrawPass.Solid && batch.Camera == batches[sky].Camera);
        Assert.DoesNotContain(batches[sky..], batch => batch.Pass == DrawPass.Solid && batch.Camera == batches[sky].Camera);
        Assert.All(list.Vertices.Slice(batches[sky].First, batches[sky].Count).ToArray(), corner => Assert.Equal(corner.Position.W, corner.Position.Z));
    }
}

using Darvix.Dev.Driver;
using Darvix.Engine.Cameras;
using Darvix.Engine.Drawing;
using Darvix.Engine.Objects;
using Darvix.Engine.Widgets;

namespace Darvix.Tests.Engine;

public sealed class FrameChangeTests
{
    public static TheoryData<string> Changes => ["moved", "recoloured", "faded", "retexted", "hidden", "repainted"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void AFrameIsUnchangedUntilSomethingOnTheScreenChanges(string change)
    {
        using var game = GameDriver.Bare();
        new SceneObject().Add(new Camera { Orthographic = true });
        var panel = new SceneObject().Add<Panel>().Object;
        var box = new SceneObject("box", panel).Add(new Sprite { Image = "White", Size = new(100, 100) });
        var label = new SceneObject("label", panel).Add(new Label { Text = "Still" });
        var painter = new ScenePainter(1);
        Show(painter);
        game.Step();
        var still = Show(painter);
        var glyphs = still.Batches[^1].Texture!;
        Assert.True(still.IsUnchanged);

        switch (change)
        {
            case "moved":
                box.Transform.LocalPosition = new(1, 0, 0);
                break;
            case "recoloured":
                box.Color = new(1, 0, 0);
                break;
            case "faded":
                label.Alpha = 0.5f;
                break;
            case "retexted":
                label.Text = "Stilt";
                break;
            case "hidden":
                label.Object.Active = false;
                break;
            case "repainted":
                glyphs.Patches.Enqueue(new Texture.Patch(1, 1));
                break;
        }

        game.Step();
        Assert.False(Show(painter).IsUnchanged);
        game.Step();
        Assert.True(Show(painter).IsUnchanged);
    }

    [Fact]
    public void AStillPopupOverTheMovingLobbyIsToldApartUntilItsSwitchSlides()
    {
        using var game = GameDriver.AtLobby().Tap("btnConfig").Wait(2);
        var painter = new ScenePainter(1);
        Show(painter);
        for (var step = 0; step < 10; step++)
        {
            game.Step();
            var frame = Show(painter);
            var popup = frame.Batches.Length - frame.BlurredBatches!.Value;
            Assert.False(frame.IsUnchanged);
            Assert.True(frame.UnchangedTail >= popup, $"{frame.UnchangedTail} of the popup's {popup} batches are as before");
        }

        game.Tap("bgm").Step();
        var slid = Show(painter);
        Assert.True(slid.UnchangedTail < slid.Batches.Length - slid.BlurredBatches!.Value);
    }

    /// <summary>Paints a frame and takes what is new in its textures, as the renderer does.</summary>
    private static DrawList Show(ScenePainter painter)
    {
        var list = painter.Paint();
        foreach (var batch in list.Batches)
        {
            while (batch.Texture?.Patches.TryDequeue(out var patch) == true)
            {
                patch.Dispose();
            }
        }

        return list;
    }
}

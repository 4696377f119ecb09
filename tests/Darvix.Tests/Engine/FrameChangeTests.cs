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

    [Fact]
    public void UnderAStillPopupTheMovingLobbyIsBlurredAgainOnlyEveryFewFramesAndNothingElseIsShown()
    {
        using var game = GameDriver.AtLobby().Tap("btnConfig").Wait(2);
        var painter = new ScenePainter(1);
        var blur = new KeptBlur();
        Assert.True(blur.Repaints(Show(painter)));
        var (repainted, shown) = (0, 0);
        for (var step = 0; step < 4 * KeptBlur.FramesKept; step++)
        {
            game.Step();
            var frame = Show(painter);
            var repaints = blur.Repaints(frame);
            repainted += repaints ? 1 : 0;
            shown += KeptBlur.ShowsAsBefore(frame, repaints) ? 0 : 1;
        }

        // The lobby sways at every step, so the blur is taken as often as it may be, and only then is a frame shown.
        Assert.Equal(4, repainted);
        Assert.Equal(repainted, shown);

        game.Tap("bgm").Step();
        var slid = Show(painter);
        Assert.False(KeptBlur.ShowsAsBefore(slid, blur.Repaints(slid)), "the popup's own switch slides at once");

        game.Back().Wait(1);
        var closed = Show(painter);
        Assert.Null(closed.BlurredBatches);
        Assert.False(blur.Repaints(closed));
        Assert.False(KeptBlur.ShowsAsBefore(closed, repainted: false));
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

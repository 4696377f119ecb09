/*
 * Checks what a painter reports about a frame compared with the one before: whether it is
 * unchanged, how many batches at its head and tail are as they were, and which parts of the screen
 * differ. A test keeps one painter throughout, since the comparison is with that painter's own
 * last frame. The usual round is to alter the scene, step the game and call Show, which also
 * empties the queues of texture patches. KeptBlur builds on these reports to decide when a blurred
 * background is taken again.
 */
using Darvix.Dev.Driver;
using Darvix.Engine.Cameras;
using Darvix.Engine.Core;
using Darvix.Engine.Drawing;
using Darvix.Engine.Models;
using Darvix.Engine.Objects;
using Darvix.Engine.Widgets;

namespace Darvix.Tests.Engine;

public sealed class FrameChangeTests
{
    /// <summary>
    /// Each name needs its case in the switch below. One without a case would change nothing, and
    /// the test would fail at the first assertion after it.
    /// </summary>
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
        // The first frame has nothing before it to compare with, so it serves as the base for the
        // next.
        Show(painter);
        game.Step();
        var still = Show(painter);
        // The label was added after the box, so the last batch is the label's and its texture
        // holds the letters.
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
                // The corners stay the same here. The waiting patch alone, new pixels for a
                // texture already in use, must make the frame count as changed.
                glyphs.Patches.Enqueue(new Texture.Patch(1, 1));
                break;
        }

        game.Step();
        // Show has emptied the patch queues by now, so the answer must have been settled while
        // painting.
        Assert.False(Show(painter).IsUnchanged);
        game.Step();
        Assert.True(Show(painter).IsUnchanged);
    }

    [Fact]
    public void AStillPopupOverTheMovingLobbyIsToldApartUntilItsSwitchSlides()
    {
        // The wait lets the popup finish opening, so that afterwards the lobby moves and the popup
        // does not.
        using var game = GameDriver.AtLobby().Tap("btnConfig").Wait(2);
        var painter = new ScenePainter(1);
        Show(painter);
        for (var step = 0; step < 10; step++)
        {
            game.Step();
            var frame = Show(painter);
            // BlurredBatches counts the batches below the blur, and the rest are the popup's. With
            // 50 batches of which 40 are blurred, the unchanged tail must be at least 10 long.
            var popup = frame.Batches.Length - frame.BlurredBatches!.Value;
            Assert.False(frame.IsUnchanged);
            Assert.True(frame.UnchangedTail >= popup, $"{frame.UnchangedTail} of the popup's {popup} batches are as before");
        }

        game.Tap("bgm").Step();
        var slid = Show(painter);
        // A tail shorter than the popup means that something within the popup itself has changed.
        Assert.True(slid.UnchangedTail < slid.Batches.Length - slid.BlurredBatches!.Value);
    }

    [Fact]
    public void UnderAStillPopupTheMovingLobbyIsBlurredAgainOnlyEveryFewFramesAndNothingElseIsShown()
    {
        using var game = GameDriver.AtLobby().Tap("btnConfig").Wait(2);
        var painter = new ScenePainter(1);
        var blur = new KeptBlur();
        // No blur has been taken yet, so the first frame must ask for one.
        Assert.True(blur.Repaints(Show(painter)));
        var (repainted, shown) = (0, 0);
        for (var step = 0; step < 4 * KeptBlur.FramesKept; step++)
        {
            game.Step();
            var frame = Show(painter);
            // Asked once a frame and in order, as the answer depends on the frames asked about
            // before. Its result is then handed to ShowsAsBefore, which must know whether this
            // same frame takes the blur anew.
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
        // With the popup gone there is nothing to blur, yet the frame must still be shown, or the
        // closed popup would stay on the screen.
        Assert.Null(closed.BlurredBatches);
        Assert.False(blur.Repaints(closed));
        Assert.False(KeptBlur.ShowsAsBefore(closed, repainted: false));
    }

    [Fact]
    public void AWidgetThatDriftsLessThanAPixelAFrameIsDrawnAgainOnlyAsItReachesTheNextPixel()
    {
        using var game = GameDriver.Bare();
        new SceneObject().Add(new Camera { Orthographic = true });
        var panel = new SceneObject().Add<Panel>().Object;
        var box = new SceneObject("box", panel).Add(new Sprite { Image = "White", Size = new(100, 100) });
        var painter = new ScenePainter(2);
        Show(painter);
        var drawn = new List<int>();
        // The box moves 0.1 a step, so it passes 0.25 at step 3 and 0.75 at step 8. The next
        // pixel, at 1.25, would need step 13, beyond the last one here.
        for (var step = 1; step <= 12; step++)
        {
            box.Transform.LocalPosition = new(step * 0.1f, 0, 0);
            game.Step();
            if (!Show(painter).IsUnchanged)
            {
                drawn.Add(step);
            }
        }

        // At two pixels to a point of the screen, the box reaches a new pixel at 0.25, 0.75 and 1.25.
        Assert.Equal([3, 8], drawn);
    }

    [Fact]
    public void TheUntouchedGalaxyRedrawsOnlyTheSmallPartsThatMoveAndAllOfItOnlyAsItsNebulaStepsAPixel()
    {
        using var game = GameDriver.AtLobby().Tap("btnInPersona").Wait(5);
        var painter = new ScenePainter(1);
        Show(painter);
        var shares = new List<double>();
        for (var step = 0; step < Clock.StepsIn(4); step++)
        {
            game.Step();
            var changed = Show(painter).ChangedParts();
            Assert.NotNull(changed);
            // The areas of the changed parts are added up as a share of the screen, so 1 or more
            // stands for a redraw of the whole.
            shares.Add(changed.Sum(part => part.Size.X * part.Size.Y) / (Screen.Width * Screen.Height));
        }

        // The nebula drifts by a pixel in some 8 of every 60 steps here; the rest only turns and pulses a few small things.
        var whole = shares.Count(share => share >= 1);
        // Four seconds are 240 steps, so the bounds are 12 and 60. At 8 in 60, about 32 whole
        // redraws are expected.
        Assert.InRange(whole, 12, shares.Count / 4);
        Assert.True(shares.Where(share => share < 1).Max() < 0.25, $"{shares.Where(share => share < 1).Max():P0} of the screen changed");
    }

    [Fact]
    public void AStarButtonThatChangesOnTheStillGalaxyIsDrawnAgainWhereItIs()
    {
        using var game = GameDriver.AtLobby().Tap("btnInPersona").Wait(5);
        var painter = new ScenePainter(1);
        Show(painter);
        game.Step();
        var button = game.Find("star_02/button/Background").Widget!;
        // The button is recoloured after the step and painted without another, so the new colour
        // must be found by comparing what is painted.
        button.Color = new(1, 0, 0);
        var parts = Show(painter).ChangedParts();

        Assert.NotNull(parts);
        var bounds = WidgetTree.ScreenBoundsOf(button);
        // An intersection equal to the button's bounds means that a single changed part covers the
        // button entirely.
        Assert.Contains(parts, part => part.Intersect(bounds) == bounds);
    }

    [Fact]
    public void TheStillPartOfTheLobbyStaysAsItWasWhileTheGirlSwaysAndIsPaintedAnewWhenAPropMoves()
    {
        using var game = GameDriver.AtLobby().Wait(2);
        var painter = new ScenePainter(1);
        // These frames let the painter find out what stands still before anything is asserted
        // about it.
        for (var step = 0; step < 10; step++)
        {
            game.Step();
            Show(painter);
        }

        for (var step = 0; step < 10; step++)
        {
            game.Step();
            var frame = Show(painter);
            Assert.False(frame.IsUnchanged, "the girl sways");
            // The lower bound demands that there is a still part, the upper one that the whole of
            // it lies within the batches that are as before.
            Assert.InRange(frame.StillBatches, 1, frame.UnchangedHead);
            Assert.Equal(DrawPass.Solid, frame.Batches[0].Pass);
        }

        // Picks the model with the most triangles outside the girl and the crown: a large prop
        // that is sure to belong to the still part.
        var island = Stage.Current.Components.Indexed<Model>().ToArray().OfType<Model>()
            .Where(model => !model.Object.Path.Contains("Girl", StringComparison.Ordinal) && model.Object.Name != "crown")
            .MaxBy(model => model.Mesh.TriangleCount)!;
        island.Transform.LocalPosition += new Vector3(0, 0.01f, 0);
        game.Step();
        var moved = Show(painter);
        // The first changed batch now comes before the end of the still part, so that part cannot
        // be reused for this frame.
        Assert.True(moved.UnchangedHead < moved.StillBatches, island.Object.Path);
        var settled = moved;
        for (var step = 0; step < 10; step++)
        {
            game.Step();
            settled = Show(painter);
        }

        // After ten quiet steps a still part must exist again and be unchanged. Whether the moved
        // prop is back in it is left open.
        Assert.InRange(settled.StillBatches, 1, settled.UnchangedHead);
    }

    [Fact]
    public void TheLobbyUnderAnOpaqueScreenIsNotPaintedUntilThatScreenGoes()
    {
        using var game = GameDriver.AtLobby().Tap("btnInPersona").Wait(5);
        var lobby = new SceneObject("counted").Add(new CountedModel()).Object;
        var painter = new ScenePainter(1);
        Show(painter);
        // The count is static and goes on across frames, so the test compares it with this value
        // rather than with zero.
        var painted = CountedModel.Paints;
        for (var step = 0; step < 10; step++)
        {
            game.Step();
            // Widgets seen by an orthographic camera have W = 1. Another W comes from a
            // perspective camera, so it would give away a model of the lobby.
            Assert.DoesNotContain(Show(painter).Vertices.ToArray(), corner => corner.Position.W != 1);
        }

        Assert.Equal(painted, CountedModel.Paints);
        // Without the nebula the screen no longer covers the lobby, which must then be painted
        // again.
        game.Find("UIWindowGameGalaxy/nebula").Active = false;
        game.Step();
        Assert.Contains(Show(painter).Vertices.ToArray(), corner => corner.Position.W != 1);
        Assert.True(CountedModel.Paints > painted, lobby.Path);
    }

    /// <summary>A model of the lobby's world that counts how often it is painted.</summary>
    private sealed class CountedModel : Model
    {
        public static int Paints { get; private set; }

        internal override void Paint(ModelPainter painter)
        {
            Paints++;
            base.Paint(painter);
        }
    }

    /// <summary>Paints a frame and takes what is new in its textures, as the renderer does.</summary>
    private static DrawList Show(ScenePainter painter)
    {
        var list = painter.Paint();
        foreach (var batch in list.Batches)
        {
            // The comparison with true also ends the loop for a batch without a texture. Patches
            // left in the queue would make the next frame count as changed, and a patch taken out
            // is ours to dispose of.
            while (batch.Texture?.Patches.TryDequeue(out var patch) == true)
            {
                patch.Dispose();
            }
        }

        return list;
    }
}

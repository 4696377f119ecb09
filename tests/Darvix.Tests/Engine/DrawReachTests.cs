/*
 * Lays boxes on a panel under an orthographic camera, paints one frame and compares the rectangle
 * that its batches reach with one worked out by hand.
 */
using Darvix.Dev.Driver;
using Darvix.Engine.Cameras;
using Darvix.Engine.Drawing;
using Darvix.Engine.Maths;
using Darvix.Engine.Objects;
using Darvix.Engine.Widgets;

namespace Darvix.Tests.Engine;

public sealed class DrawReachTests
{
    /// <summary>
    /// The middle of the screen is (360, 640). An offset of (100, 200) less half a box gives the
    /// corner (410, 810). In the last case the right box would end at 360 + 380 + 50 = 790, but the
    /// reach is cut at the screen's edge, 720.
    /// </summary>
    public static TheoryData<float[], Rect> Boxes => new()
    {
        // Boxes of 100 by 60 at these offsets from the middle of the screen, and what they reach together.
        { [100, 200], new(new(410, 810), new(510, 870)) },
        { [100, 200, -300, -500], new(new(10, 110), new(510, 870)) },
        { [0, 0, 380, 0], new(new(310, 610), new(720, 670)) },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void TheReachOfAWindowIsWhatItsWidgetsCoverOnTheScreen(float[] offsets, Rect reach)
    {
        using var game = GameDriver.Bare();
        new SceneObject().Add(new Camera { Orthographic = true });
        var panel = new SceneObject().Add<Panel>().Object;
        // The offsets come in pairs, x then y, one pair for each box.
        foreach (var offset in offsets.Chunk(2))
        {
            var box = new SceneObject("box", panel).Add(new Sprite { Image = "White", Size = new(100, 60) });
            box.Transform.LocalPosition = new(offset[0], offset[1], 0);
        }

        var list = new ScenePainter(1).Paint();
        var found = list.Reach(list.Batches);
        Assert.True(Vector2.Distance(found.Min, reach.Min) + Vector2.Distance(found.Max, reach.Max) < 0.01f, $"{found}");
    }
}

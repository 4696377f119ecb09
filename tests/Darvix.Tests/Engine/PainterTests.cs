/*
 * Checks how the painter treats a large picture that fills the screen: first a draft, later a
 * sharp texture, and a cover for what lies below it. Show builds the scene of two sprites, and the
 * tests read the first or last batch of a painted frame to see what became of them. xUnit makes a
 * new instance for each test, so each has its own bare game.
 */
using Darvix.Dev.Driver;
using Darvix.Engine.Cameras;
using Darvix.Engine.Core;
using Darvix.Engine.Drawing;
using Darvix.Engine.Objects;
using Darvix.Engine.Widgets;

namespace Darvix.Tests.Engine;

public sealed class PainterTests : IDisposable
{
    private readonly GameDriver game = GameDriver.Bare();

    [Fact]
    public void ALargePictureIsADraftAtFirstThenSharpAndComesBackWhenItsTextureIsLost()
    {
        Show();
        var painter = new ScenePainter(1, drafts: true);
        // Paints a new frame at each call, which gives the painter the chance to exchange the
        // draft. The sky was added last, so its batch is the last.
        Texture Shown() => painter.Paint().Batches[^1].Texture!;
        bool IsSharp() => Shown() is { Width: Screen.Width, IsLost: false };

        Assert.False(IsSharp());
        // The sharp picture arrives some frames after the draft, so the test keeps painting until
        // it does, for a minute at most.
        Assert.True(SpinWait.SpinUntil(IsSharp, TimeSpan.FromMinutes(1)));
        Shown().IsLost = true;
        Assert.True(SpinWait.SpinUntil(IsSharp, TimeSpan.FromMinutes(1)));
    }

    [Fact]
    public void DraftsTakeNoRoomThatCannotBeFreed()
    {
        Show();

        Assert.True(new ScenePainter(1, drafts: true).Paint().Batches[^1].Texture!.IsExpendable);
    }

    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(0.9f, 0, true)]
    [InlineData(1, 2, true)]
    public void OnlyAnOpaqueBackdropThatFillsTheScreenHidesWhatLiesBelow(float alpha, float shift, bool isSeen)
    {
        var sky = Show();
        (sky.Alpha, sky.Transform.LocalPosition) = (alpha, new(shift, 0, 0));

        // The White sprite is drawn without a texture. A first batch without one therefore means
        // that it was painted, and one with a texture that the sky has hidden it.
        Assert.Equal(isSeen, new ScenePainter(1).Paint().Batches[0].Texture is null);
    }

    public void Dispose() => game.Dispose();

    private static Sprite Show()
    {
        new SceneObject().Add(new Camera { Orthographic = true });
        var panel = new SceneObject().Add<Panel>().Object;
        new SceneObject("below", panel).Add(new Sprite { Image = "White" });
        return new SceneObject("sky", panel).Add(new Sprite { Image = "BackdropSky" });
    }
}

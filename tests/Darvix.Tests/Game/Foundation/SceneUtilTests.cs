/*
 * Pins down the scene helpers: the order of a search by name, the conversion between colours and
 * hex text in both directions, and the calls a component gets when it is added. The colour tests
 * need no game, while those that build scene objects run inside a bare one.
 */
using Darvix.Dev.Driver;
using Darvix.Engine.Objects;
using Darvix.Foundation;
using Darvix.Pieces;

namespace Darvix.Tests.Game.Foundation;

public sealed class SceneUtilTests
{
    [Fact]
    public void ASearchTakesDirectChildrenFirstAndThenOneSubtreeAfterAnother()
    {
        using var game = GameDriver.Bare();
        var root = new SceneObject("root");
        var (left, right) = (new SceneObject("left", root), new SceneObject("right", root));
        var deep = new SceneObject("leaf", new SceneObject("right", left));
        _ = (new SceneObject("leaf", right), new SceneObject("leaf", right));

        // Two objects are named "right"; the direct child wins, although the other sits in the
        // subtree of "left", which comes first.
        Assert.Same(right, SceneUtil.FindRecursively(root, "right"));
        // No leaf hangs directly under the root, so the subtree of "left" is searched to its
        // bottom before "right" is entered.
        Assert.Same(deep, SceneUtil.FindRecursively(root, "leaf"));
        Assert.Equal(2, SceneUtil.CountObjectRecursively(root, "leaf"));
    }

    /// <summary>
    /// The last two texts are eight characters long, so a check of the length alone would let them
    /// through.
    /// </summary>
    [Theory]
    [InlineData("0adA007F", "0ADA007F")]
    [InlineData("FFFFFF", "000000FF")]
    [InlineData("0ADA00FG", "000000FF")]
    [InlineData(" ADA00FF", "000000FF")]
    [InlineData("#ADA00FF", "000000FF")]
    public void AColourIsEightHexDigitsOrElseBlack(string text, string written) =>
        Assert.Equal(written, SceneUtil.ColorToStringRGBAHex(SceneUtil.StringRBGAHexToColor(text)));

    /// <summary>
    /// The share is cut, not rounded: 0.5 * 255 = 127.5 gives 127, or 7F. Channels outside 0 to 1
    /// are clamped first.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "7F")]
    [InlineData(0.999f, "FE")]
    [InlineData(1.5f, "FF")]
    [InlineData(-0.2f, "00")]
    public void AChannelIsWrittenAsTheWholePartOfItsShareOf255(float channel, string digits) =>
        Assert.Equal($"{digits}000000", SceneUtil.ColorToStringRGBAHex(new(channel, 0, 0, 0)));

    [Fact]
    public void EveryByteReadFromTextIsWrittenBackAsItWas()
    {
        // Writing cuts fractions, so a byte read back even slightly too small would come out one
        // lower. Alpha runs the other way and never equals the colour bytes, which exposes a
        // mix-up of channels.
        var bytes = Enumerable.Range(0, 256).Select(value => $"{value:X2}{value:X2}{value:X2}{255 - value:X2}").ToList();
        Assert.Equal(bytes, bytes.Select(text => SceneUtil.ColorToStringRGBAHex(SceneUtil.StringRBGAHexToColor(text))));
    }

    [Fact]
    public void AComponentOnAnObjectWithoutAnEntityIsInitialisedWithNoneAndCreated()
    {
        using var game = GameDriver.Bare();
        var probe = SceneUtil.AddComponent<Probe>(new SceneObject("plain"));

        Assert.Equal([null, "created"], probe.Calls);
        // Adding the same type again hands back the component already there, with no further
        // calls.
        Assert.Same(probe, SceneUtil.AddComponent<Probe>(probe.Object));
        Assert.Equal(2, probe.Calls.Count);
    }

    private sealed class Probe : EntityComponent
    {
        public List<string?> Calls { get; } = [];

        public override void Initialize(Entity? owner)
        {
            base.Initialize(owner);
            Calls.Add(owner?.Object.Name);
        }

        public override void OnCreate() => Calls.Add("created");
    }
}

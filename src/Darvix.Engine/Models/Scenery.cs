namespace Darvix.Engine.Models;

/// <summary>A model far out in the sky. It takes on the colour of the <see cref="Backdrop"/> above it, and fades with it.</summary>
public sealed class Scenery : Model
{
    private Backdrop? sky;

    /// <summary>How much of the sky's lower colour it takes on, from 0 to 1.</summary>
    public float Haze { get; set; }

    internal override Vector4 Shade =>
        sky is null ? default : base.Shade * sky.Shade * Vector4.Lerp(Vector4.One, sky.Down.Vector with { W = 1 }, Haze);

    protected override void OnFirstStep() => sky = Object.GetAbove<Backdrop>();
}

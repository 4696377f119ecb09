using Darvix.Engine.Maths;
using Darvix.Engine.Objects;

namespace Darvix.Engine.Models;

/// <summary>Makes instances of one template differ a little. The same place always gets the same look.</summary>
public sealed class Variation : Component
{
    /// <summary>The most by which the models below get lighter or darker.</summary>
    public float Shade { get; set; }

    /// <summary>The most by which the object moves, per axis.</summary>
    public Vector3 Shift { get; set; }

    /// <summary>The share by which it grows or shrinks at most, per axis.</summary>
    public Vector3 Stretch { get; set; }

    /// <summary>It turns about y by a multiple of this many degrees.</summary>
    public float TurnStep { get; set; }

    protected override void OnFirstStep()
    {
        var seed = Noise.SeedAt(Transform.Position with { Y = 0 });
        Transform.LocalPosition += Shift * Noise.InCube(seed, 0);
        Transform.LocalScale *= Vector3.One + (Stretch * Noise.Signed(seed, 3));
        Transform.LocalRotation *= Rotations.About(Vector3.UnitY, TurnStep * (int)(Noise.Unit(seed, 4) * 360));
        var shade = 1 + (Shade * Noise.Signed(seed, 5));
        foreach (var model in Object.GetAllBelow<Model>())
        {
            model.Color *= new Color(shade, shade, shade);
        }
    }
}

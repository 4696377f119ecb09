using Darvix.Engine.Core;
using Darvix.Engine.Drawing;
using Darvix.Engine.Maths;
using Darvix.Engine.Objects;

namespace Darvix.Engine.Models;

/// <summary>Many flying copies of one mesh. Each one's place follows from the time alone, so they cost nothing until drawn.</summary>
public sealed class Particles : Model
{
    private const float FadeInShare = 0.1f;
    private const float FadeOutShare = 0.4f;
    private const int SeedPerParticle = 7919;
    private const int SeedPerLife = 104729;

    private double startTime;

    public int Count { get; set; } = 12;

    /// <summary>Seconds that each one lives.</summary>
    public float Life { get; set; } = 0.6f;

    public float Delay { get; set; }

    /// <summary>A steady stream instead of one burst.</summary>
    public bool Loop { get; set; }

    /// <summary>Half the size of the box in which they appear.</summary>
    public Vector3 Area { get; set; }

    /// <summary>The speed in a random direction, per axis.</summary>
    public Vector3 Scatter { get; set; }

    public Vector3 Velocity { get; set; }

    public float Gravity { get; set; }

    /// <summary>How quickly they lose their starting speed, per second.</summary>
    public float Drag { get; set; }

    /// <summary>Flies each path backwards, so that they gather.</summary>
    public bool Inward { get; set; }

    /// <summary>Degrees a second.</summary>
    public float Spin { get; set; }

    /// <summary>Points each one's z along its flight.</summary>
    public bool Aim { get; set; }

    /// <summary>The scale at birth and at death.</summary>
    public Vector2 Size { get; set; } = new(1, 0.2f);

    internal override void Paint(ModelPainter painter)
    {
        var time = (float)(Clock.Now - startTime) - Delay;
        for (var i = 0; i < Count && time >= 0; i++)
        {
            // The whole part counts this particle's rebirths, and the fraction is its age.
            var lives = Loop ? (time / Life) + ((float)i / Count) : time / (Life * float.Lerp(0.7f, 1, Noise.Unit(i, 0)));
            if (Loop || lives < 1)
            {
                var seed = (int)(startTime * Clock.StepsPerSecond) + (i * SeedPerParticle) + ((int)lives * SeedPerLife);
                PaintOne(painter, seed, age: lives % 1);
            }
        }
    }

    protected override void OnResumed() => startTime = Clock.Now;

    private void PaintOne(ModelPainter painter, int seed, float age)
    {
        var seconds = (Inward ? 1 - age : age) * Life;
        var velocity = Velocity + (Noise.InCube(seed, 1).Normalized() * Scatter * float.Lerp(0.5f, 1, Noise.Unit(seed, 4)));
        var travel = Drag > 0 ? (1 - MathF.Exp(-Drag * seconds)) / Drag : seconds;
        var position = (Noise.InCube(seed, 5) * Area) + (velocity * travel) - (Vector3.UnitY * Gravity * seconds * seconds / 2);
        var axis = Billboard ? Vector3.UnitZ : Noise.InCube(seed, 8).Normalized();
        var rotation = Aim ? Rotations.Look(velocity) : Rotations.About(axis, Spin * (seconds + Noise.Unit(seed, 11)));
        var scale = float.Lerp(Size.X, Size.Y, age) * float.Lerp(0.7f, 1.2f, Noise.Unit(seed, 12));
        var opacity = Math.Min(Loop || Inward ? age / FadeInShare : 1, Math.Min(1, (1 - age) / FadeOutShare));
        var toWorld = Rotations.Compose(position, rotation, new(scale)) * Transform.Matrix;
        painter.Add(this, Billboard ? painter.FaceCamera(toWorld, rotation) : toWorld, Shade * new Vector4(1, 1, 1, opacity));
    }
}

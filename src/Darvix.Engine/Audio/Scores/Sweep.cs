namespace Darvix.Engine.Audio;

/// <summary>A frequency that moves between two values, evenly to the ear.</summary>
internal readonly record struct Sweep(float From, float To)
{
    public float At(float progress) => From * MathF.Pow(To / From, Math.Min(progress, 1));
}

using Darvix.Engine.Core;

namespace Darvix.Engine.Maths;

/// <summary>Cosmetic randomness: a hash of its arguments, so it never disturbs <see cref="Dice"/>.</summary>
public static class Noise
{
    /// <summary>From 0 to 1.</summary>
    public static float Unit(int seed, int channel)
    {
        var bits = ((uint)seed * 0x9E3779B1) ^ (((uint)channel + 1) * 0x85EBCA77);
        bits = (bits ^ (bits >> 16)) * 0x7FEB352D;
        bits = (bits ^ (bits >> 15)) * 0x846CA68B;
        return ((bits ^ (bits >> 16)) >> 8) / (float)(1 << 24);
    }

    /// <summary>From -1 to 1.</summary>
    public static float Signed(int seed, int channel) => (Unit(seed, channel) * 2) - 1;

    /// <summary>A point in the cube from -1 to 1, made of three channels from <paramref name="channel"/> on.</summary>
    public static Vector3 InCube(int seed, int channel) => new(Signed(seed, channel), Signed(seed, channel + 1), Signed(seed, channel + 2));

    /// <summary>The same seed for points that all but coincide.</summary>
    public static int SeedAt(Vector3 point)
    {
        var cell = Vector3.Round(point * 211);
        return (((((int)cell.X * 73856093) + (int)cell.Y) * 19349663) + (int)cell.Z) * 83492791;
    }
}

/*
 * Evaluates a curve by finding the two keys around a time and blending their values and tangents.
 * The named presets are two-key curves from 0 to 1 that differ only in their end slopes.
 */
namespace Darvix.Engine.Maths;

/// <summary>A Hermite spline through keys in rising time, level outside them.</summary>
public sealed class Curve(params CurveKey[] keys)
{
    public static Curve Linear { get; } = Between(1, 1);

    public static Curve Smooth { get; } = Between(0, 0);

    public static Curve In { get; } = Between(0, 2);

    public static Curve Out { get; } = Between(2, 0);

    /// <summary>Overshoots and settles.</summary>
    public static Curve Back { get; } = Between(5, 0);

    public float Evaluate(float time)
    {
        var next = 0;
        // Passing keys at exactly this time makes the later of two equal keys win, and keeps the
        // span below above zero.
        while (next < keys.Length && keys[next].Time <= time)
        {
            next++;
        }

        if (next == 0 || next == keys.Length)
        {
            return keys[Math.Max(0, next - 1)].Value;
        }

        var (from, to) = (keys[next - 1], keys[next]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        // Tangents are slopes per unit of time, hence the factor span. Back at 0.5 bends by 0.25 *
        // 2.5 = 0.625, giving 1.125.
        var bend = t * (1 - t) * span * ((from.OutTangent * (1 - t)) - (to.InTangent * t));
        return float.Lerp(from.Value, to.Value, t * t * (3 - (2 * t))) + bend;
    }

    internal static Curve? Named(string name) => name switch
    {
        "linear" => Linear,
        "smooth" => Smooth,
        "in" => In,
        "out" => Out,
        "back" => Back,
        _ => null,
    };

    private static Curve Between(float leaving, float arriving) => new(new(0, 0, leaving, leaving), new(1, 1, arriving, arriving));
}

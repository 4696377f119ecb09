/*
 * Turns and blends angles, eases progress values, and measures, converts, parses and randomises
 * vectors. InterpolateDegree depends on NormalizeDegree at both ends: its inputs must lie within
 * one turn before they are compared, and its result may pass 360. SimpleTween takes differences of
 * EaseOut to spread a change over time.
 */
using System.Globalization;
using Darvix.Engine.Core;
using Darvix.Engine.Maths;

namespace Darvix.Foundation;

/// <summary>Angles in degrees, easing, and small vector helpers.</summary>
public static class MathUtil
{
    private const float FullTurn = 360;
    private const float HalfTurn = 180;

    public static Vector2 HalfVector2 => new(0.5f);

    /// <summary>
    /// Zero or more passes unchanged, even above 360. -450 gives 360 - 90 = 270, but -360 gives 360
    /// itself, so NormalizeDegree takes the remainder once more.
    /// </summary>
    public static float PositiveDegree(float degree) => degree >= 0 ? degree : FullTurn - (-degree % FullTurn);

    /// <summary>The same direction, from 0 up to but not including 360.</summary>
    public static float NormalizeDegree(float degree) => PositiveDegree(degree) % FullTurn;

    /// <inheritdoc cref="NormalizeDegree(float)"/>
    public static int NormalizeDegree(int degree) => (int)NormalizeDegree((float)degree);

    /// <summary>Turns from one angle toward another by the short way.</summary>
    public static float InterpolateDegree(float a, float b, float t)
    {
        (a, b) = (NormalizeDegree(a), NormalizeDegree(b));
        // A gap above 180 means the short way crosses zero, so the smaller angle is raised a turn:
        // 350 and 10 become 350 and 370, whose midpoint 360 normalises to 0.
        if (MathF.Abs(a - b) > HalfTurn)
        {
            (a, b) = a < HalfTurn ? (a + FullTurn, b) : (a, b + FullTurn);
        }

        return NormalizeDegree(float.Lerp(a, b, t));
    }

    public static float GetDistancePointToLine(out Vector3 closest, Vector3 origin, Vector3 direction, Vector3 point)
    {
        // Unit length makes the dot product a distance along the line, which extends both ways
        // from the origin.
        var along = direction.Normalized();
        closest = origin + (along * Vector3.Dot(point - origin, along));
        return Vector3.Distance(point, closest);
    }

    public static Vector2 ToVector2(Vector3 v) => v.XY();

    public static Vector3 ToVector3(Vector2 v) => new(v, 0);

    public static float EaseOut(float t) => float.SinPi(Math.Clamp(t, 0, 1) / 2);

    public static float EaseInOut(float t) => (1 - float.CosPi(Math.Clamp(t, 0, 1))) / 2;

    /// <summary>Reads "x,y,z"; the zero vector for any text that is not three numbers.</summary>
    public static Vector3 Parse(string? s)
    {
        return s?.Split(',') is [var x, var y, var z, ..] && Number(x) is { } a && Number(y) is { } b && Number(z) is { } c
            ? new Vector3(a, b, c)
            : Vector3.Zero;

        // The invariant culture keeps the point as decimal sign, whichever language
        // LanguageManager has made current.
        static float? Number(string text) => float.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;
    }

    /// <summary>
    /// Each axis is drawn separately, so results fill a square, not a circle.
    /// </summary>
    public static Vector2 RandomVector2(float r) => new(Dice.Range(-r, r), Dice.Range(-r, r));

    public static Vector3 RandomVector3(float r) => new(RandomVector2(r), Dice.Range(-r, r));
}

/*
 * Holds a colour as four floats and does its arithmetic through Vector4, so alpha is multiplied
 * and blended like the other channels. Channels are not clamped here; Lerp limits only its t.
 */
using System.Globalization;

namespace Darvix.Engine.Maths;

/// <summary>Red, green, blue and alpha, each nominally from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => new(0, 0, 0, 0);

    public Vector4 Vector => new(R, G, B, A);

    public static Color operator *(Color a, Color b) => From(a.Vector * b.Vector);

    public static Color From(Vector4 vector) => new(vector.X, vector.Y, vector.Z, vector.W);

    public static Color Lerp(Color from, Color to, float t) => From(Vector4.Lerp(from.Vector, to.Vector, Math.Clamp(t, 0, 1)));

    /// <summary>Reads RRGGBB or RRGGBBAA.</summary>
    public static bool TryParseHex(ReadOnlySpan<char> digits, out Color color)
    {
        color = Black;
        // On failure the caller is left with black, set above.
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var bits))
        {
            return false;
        }

        // Six digits move up a byte and gain full alpha: FF8000 becomes FF8000FF, read as 1,
        // 0.502, 0, 1.
        bits = digits.Length == 6 ? (bits << 8) | 0xFF : bits;
        color = From(new Vector4(bits >> 24, (bits >> 16) & 0xFF, (bits >> 8) & 0xFF, bits & 0xFF) / 255);
        return true;
    }
}

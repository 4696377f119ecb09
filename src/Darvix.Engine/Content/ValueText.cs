/*
 * Turns the text of attributes into typed values. Parse picks a parser by the wanted type, from
 * the Parsers table or the enum branch, while ParseVector3, ParseRows and ParseKeys can also be
 * called directly by code that sets its own limits or value parser. Numbers are read with the
 * invariant culture, so a file means the same on every machine. Markup.Parse adds the attribute
 * and its place in the file to the errors thrown here.
 */
using System.Globalization;
using Darvix.Engine.Animation;
using Darvix.Engine.Maths;
using Darvix.Engine.Objects;

namespace Darvix.Engine.Content;

/// <summary>How values are written in attributes. Every mistake is a <see cref="FormatException"/>.</summary>
internal static class ValueText
{
    private const StringSplitOptions Tidy = StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries;

    /// <summary>
    /// Looked up by exact type, so a new type of attribute needs an entry here unless it is an
    /// enum. The vector entries take a single number too: "2" gives (2, 2) or (2, 2, 2), while "2
    /// 3" as a Vector3 gives (2, 3, 0).
    /// </summary>
    private static readonly Dictionary<Type, Func<string, object>> Parsers = new()
    {
        [typeof(string)] = text => text.Replace("\\n", "\n"),
        [typeof(bool)] = text => bool.Parse(text),
        [typeof(int)] = text => int.Parse(text, CultureInfo.InvariantCulture),
        [typeof(float)] = text => ParseFloat(text),
        [typeof(Vector2)] = text => ParseVector3(text, 0).XY(),
        [typeof(Vector3)] = text => ParseVector3(text, 0),
        [typeof(Color)] = text => ParseColor(text),
        [typeof(LayerSet)] = text => LayerSet.Of(text.Split(',', Tidy)),
        [typeof(Curve)] = ParseCurve,
        [typeof(AnimatorController)] = text =>
            Resources.Find<AnimatorController>(text) ?? throw new FormatException("There are no such animations."),
    };

    public static object Parse(string text, Type type)
    {
        // The table has no nullable types, so Color? is read as Color.
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type.IsEnum)
        {
            // TryParse also accepts any number that fits the enum's underlying type, so IsDefined
            // is needed to refuse one that matches no member.
            return Enum.TryParse(type, text, ignoreCase: true, out var value) && Enum.IsDefined(type, value)
                ? value
                : throw new FormatException($"Expected one of {string.Join(", ", Enum.GetNames(type))}.");
        }

        return Parsers.TryGetValue(type, out var parse) ? parse(text) : throw new FormatException("This cannot be set from a file.");
    }

    /// <summary>"x y z", "x y", or one number for all three.</summary>
    public static Vector3 ParseVector3(string text, float missingZ) => ParseNumbers(text) switch
    {
        [var all] => new(all),
        [var x, var y] => new(x, y, missingZ),
        [var x, var y, var z] => new(x, y, z),
        _ => throw new FormatException("Expected one to three numbers."),
    };

    /// <summary>Rows of numbers, separated by semicolons; each row has from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static float[][] ParseRows(string text, int min, int max)
    {
        // Empty pieces are dropped, so a trailing semicolon adds no row: "1 2; 3 4;" gives two
        // rows of two. Text without any row is refused below.
        var rows = text.Split(';', Tidy).Select(ParseNumbers).ToArray();
        return rows.Length > 0 && rows.All(row => row.Length >= min && row.Length <= max)
            ? rows
            : throw new FormatException($"Expected rows of {min} to {max} numbers, separated by semicolons.");
    }

    /// <summary>"time: value; time: value", or one value for all time.</summary>
    public static (float Time, T Value)[] ParseKeys<T>(string text, Func<string, T> parse)
    {
        (float Time, T Value)[] keys =
        [
            .. text.Split(';', Tidy).Select(key => key.Split(':', Tidy) switch
            {
                [var value] => (0, parse(value)),
                [var time, var value] => (ParseFloat(time), parse(value)),
                _ => throw new FormatException("Expected keys as \"time: value\", separated by semicolons."),
            }),
        ];
        // Each key is compared with the next, so equal times fail as well. A single key has no
        // pair and passes, but two bare values would both get time 0 and fail.
        return keys.Length > 0 && keys.Zip(keys.Skip(1)).All(pair => pair.First.Time < pair.Second.Time)
            ? keys
            : throw new FormatException("The keys' times must rise.");
    }

    /// <summary>
    /// NumberStyles.Float allows no thousands separators, so "1,5" is an error instead of 15.
    /// </summary>
    private static float ParseFloat(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    private static float[] ParseNumbers(string text) => [.. text.Split(' ', Tidy).Select(ParseFloat)];

    private static Color ParseColor(string text) =>
        text.StartsWith('#') && Color.TryParseHex(text.AsSpan(1), out var color)
            ? color
            : throw new FormatException("Expected #RRGGBB or #RRGGBBAA.");

    /// <summary>
    /// Names are tried first. Text without a colon is then refused, although ParseKeys would take a
    /// lone number as one key at time 0. "0: 0; 1: 2" gives two keys.
    /// </summary>
    private static Curve ParseCurve(string text) =>
        Curve.Named(text) ?? (text.Contains(':')
            ? new Curve([.. ParseKeys(text, ParseFloat).Select(key => new CurveKey(key.Time, key.Value, 0, 0))])
            : throw new FormatException("Expected linear, smooth, in, out, back or keys."));
}

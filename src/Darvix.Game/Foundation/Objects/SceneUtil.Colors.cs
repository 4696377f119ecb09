/*
 * Supplies the fixed colours for own, enemy and neutral sides and for cool time, and converts
 * colours to and from eight hex digits. The fixed colours are parsed once, through
 * StringRBGAHexToColor, when the type is initialised; the two Hp colours just pass on their side's
 * colour.
 */
using Darvix.Engine.Maths;

namespace Darvix.Foundation;

public static partial class SceneUtil
{
    public static Color ColorMine { get; } = StringRBGAHexToColor("0ADA00FF");

    public static Color ColorEnemy { get; } = StringRBGAHexToColor("FF4800FF");

    public static Color ColorMineHp => ColorMine;

    public static Color ColorEnemyHp => ColorEnemy;

    public static Color ColorMineCurrent { get; } = StringRBGAHexToColor("98FBF3FF");

    public static Color ColorEnemyCurrent { get; } = StringRBGAHexToColor("FAB1BCFF");

    public static Color ColorNeutralCurrent { get; } = StringRBGAHexToColor("FAB900FF");

    public static Color ColorCoolTime { get; } = StringRBGAHexToColor("009CFFFF");

    /// <summary>Reads RRGGBBAA; opaque black for any other text.</summary>
    public static Color StringRBGAHexToColor(string? color) =>
        color is { Length: 8 } && Color.TryParseHex(color, out var parsed) ? parsed : Color.Black;

    /// <summary>Writes RRGGBBAA, each channel cut down to the whole part of its share of 255.</summary>
    public static string ColorToStringRGBAHex(Color color)
    {
        return Convert.ToHexString([ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A)]);

        // Clamping first keeps channels outside 0 to 1 from overflowing the byte; 0.5 becomes
        // 127.5 and is cut to 127, or 7F.
        static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * byte.MaxValue);
    }
}

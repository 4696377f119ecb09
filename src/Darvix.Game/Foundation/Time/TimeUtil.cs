using Darvix.Engine.Core;

namespace Darvix.Foundation;

/// <summary>Unix time in whole seconds, and the text of a countdown.</summary>
public static class TimeUtil
{
    public const int _m = 60;
    public const int _h = 60 * _m;
    public const int _d = 24 * _h;

    /// <summary>The device's time.</summary>
    public static int UnixTime() => (int)Clock.WallTime.ToUnixTimeSeconds();

    public static int UnixTime(int day, int hour, int min, int sec) => (day * _d) + UnixTime(hour, min, sec);

    public static int UnixTime(int hour, int min, int sec) => (hour * _h) + (min * _m) + sec;

    public static int DateTimeToUnixTime(DateTime dateTime) => (int)(dateTime - DateTime.UnixEpoch).TotalSeconds;

    public static DateTime UnixTimeToDateTime(int unixTimeStamp) => DateTime.UnixEpoch.AddSeconds(unixTimeStamp);

    public static void Get(out int day, out int hour, out int min, out int sec, int unixtime) =>
        (day, hour, min, sec) = (unixtime / _d, unixtime % _d / _h, unixtime % _h / _m, unixtime % _m);

    /// <summary>A remaining time such as "1d 2h " or "5m 3s ". Every part ends with a blank.</summary>
    public static string ConvertString(int unixtime, bool includeSec = false)
    {
        Get(out var day, out var hour, out var min, out var sec, unixtime);
        if (day > 0)
        {
            return Unit(day, 'd') + Unit(hour, 'h');
        }

        var seconds = includeSec || (hour == 0 && sec > 0) ? $"{sec}s " : "";
        return Unit(hour, 'h') + Unit(min, 'm') + seconds;

        static string Unit(int count, char letter) => count > 0 ? $"{count}{letter} " : "";
    }

    /// <summary>Cuts a time down to a whole number of its largest unit.</summary>
    public static int Quantize(int unixtime) => unixtime - unixtime switch
    {
        >= _d => unixtime % _d,
        >= _h => unixtime % _h,
        >= _m => unixtime % _m,
        _ => 0,
    };
}

using Darvix.Engine.Core;
using Darvix.Foundation;

namespace Darvix.App;

/// <summary>The backend's clock: the device's, corrected by an offset that is measured at each login. Times are Unix seconds.</summary>
public static class ServerTime
{
    private static readonly RunLocal<int> timeDiff = new(() => 0);

    public static void SetServerTime(int unixtime) => timeDiff.Value = unixtime - TimeUtil.UnixTime();

    public static int GetUnixTime() => TimeUtil.UnixTime() + timeDiff.Value;
}

using System.Globalization;

namespace Zentharo.Game.Foundation.Logging;

/// <summary>Time stamps for debug lines.</summary>
public static class DebugUtils
{
    public static string RealtimeNFrame => $"{Realtime()}:{GameTime.FrameCount}";

    /// <summary>Seconds since start-up, cut to whole milliseconds.</summary>
    public static string Realtime() =>
        ((long)(GameTime.RealSeconds * 1000) / 1000f).ToString(CultureInfo.InvariantCulture);
}

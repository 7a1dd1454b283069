namespace Zentharo.Game.Config;

/// <summary>Turns authored times into time spans, to the nearest millisecond.</summary>
public static class Durations
{
    public static TimeSpan FromSeconds(double seconds) =>
        TimeSpan.FromMilliseconds(Math.Round(seconds * 1000, MidpointRounding.AwayFromZero));

    public static TimeSpan FromMinutes(double minutes) => FromSeconds(minutes * 60);

    public static TimeSpan FromHours(double hours) => FromSeconds(hours * 3600);
}

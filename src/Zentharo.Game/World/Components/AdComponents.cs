namespace Zentharo.Game.World.Components;

public readonly struct C_AdsTag : IComponent;

public sealed record C_ClientAdsManager(ClientAdsManager AdsManager) : IComponent;

public record struct C_AdsConfig(AdsConfig AdsConfig) : IComponent;

/// <summary>How many rewarded ads are still allowed.</summary>
public record struct C_AdsCurrentLimit(int Limit) : IComponent;

public record struct C_AdsLimitRestoreTimerStart(DateTime UTCDateTime) : IComponent;

/// <summary>Enabled while banners are allowed.</summary>
public record struct C_BannerAdData(bool IsShowed) : IComponent;

public readonly struct C_InterstitialsTag : IComponent;

public sealed record C_InterstitialConfig(InterstitialsConfig Config) : IComponent;

/// <summary>Enabled while an interstitial plays.</summary>
public readonly struct C_InterstitialPlayTag : IComponent;

public record struct C_InterstitialShownTimes(int ShowTimes) : IComponent;

/// <summary>Enabled while it runs.</summary>
/// <param name="StartedAt">On <see cref="Clock.Steady"/>: the wait lasts this run only.</param>
public record struct C_InterstitialsTimer(TimeSpan StartedAt) : IComponent;

public record struct C_InterstitialTimeData(DateTime LastSyncTime, int DayPlayTimeInMinutes, DateTime CurrentDate)
    : IComponent;

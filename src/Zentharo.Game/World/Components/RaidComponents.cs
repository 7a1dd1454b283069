namespace Zentharo.Game.World.Components;

public readonly struct C_RaidTag : IComponent;

public record struct C_RaidState(RaidState State) : IComponent;

public record struct C_RaidsFeatureData(bool IsEnabled) : IComponent;

public sealed record C_RaidPlanetConfig(RaidPlanetConfig Config) : IComponent;

/// <summary>The level that the hero's level selects.</summary>
public sealed record C_RaidLevelConfig(RaidLevelConfig Config, RaidLevelLocator Locator) : IComponent;

/// <summary>The level in progress; present only during a raid.</summary>
public sealed record C_RaidLevelLocator(RaidLevelLocator Locator) : IComponent;

/// <summary>The map that a raid returns to, or that a converter stands on.</summary>
public sealed record C_MainMapId(string MapId) : IComponent;

public record struct C_RaidStart(RaidLevelStartType StartType) : IComponent;

/// <summary>Enabled once the hero was revived in this raid.</summary>
public record struct C_RaidRevived(AdsRewardGettingType GettingType) : IComponent;

public record struct C_RaidBonuses(
    AdsRewardGettingType HasDamageBonus,
    AdsRewardGettingType HasHpBonus,
    AdsRewardGettingType HasRegenBonus
) : IComponent;

public record struct C_RaidsRewardBonus(int BonusPercents, AdsRewardGettingType GettingType) : IComponent;

public sealed class C_RaidsDates : IComponent
{
    public DateTime LastAdsStart { get; set; }
    public DateTime LastFuelRecovery { get; set; }
}

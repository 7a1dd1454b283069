namespace Zentharo.Game.World;

public enum RaidState
{
    None = 0,
    InProgress = 1,
    Completed = 2,
    Collected = 3,
    Failed = 4,
    Finished = 5,
    Revive = 6,
    Leaved = 7,
}

/// <summary>How a raid level is paid for.</summary>
public enum RaidLevelStartType
{
    Fuel = 0,
    HardCurrency = 1,
    Ads = 2,
}

/// <summary>How a raid reward, revive or bonus was obtained, if it was.</summary>
public enum AdsRewardGettingType
{
    No = 0,
    Ads = 1,
    HardCurrency = 2,
}

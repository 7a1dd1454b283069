namespace Zentharo.Game.World;

public enum QuestState
{
    None = 0,
    NotStarted = 1,
    InProgress = 2,
    Completed = 3,
    Collected = 4,
}

public enum StatisticType
{
    None = 0,
    TotalRewardedAds = 1,
    TotalInterstitialAds = 2,
    PaymentCount = 3,
    CurrentQuestDeathAmount = 4,
}

/// <summary>The steps that the client takes after a map is shown.</summary>
public enum StartSequenceStepType
{
    NotStarted = 0,
    DailyRewardShowing = 1,
    DailyRewardShown = 2,
    OffersShown = 3,
    QuestShown = 4,
    Finished = 5,
}

public enum GameState
{
    Playing = 0,
    Stopped = 1,
}

/// <summary>What a play-time stamp marks.</summary>
public enum GameTimeType
{
    SaveTime = 0,
    Start = 1,
    Stop = 2,
}

/*
 * Describes the events of raids: made available, started and finished. A start takes its level
 * from a RaidLevelLocator and turns the way of entry into a currency name, while a finish is given
 * a plain level number and the outcome. Both send the level as "level_number" and the session as
 * "session_id", which lets the two be matched.
 */
using Zentharo.Game.Services.Analytics.Library;

namespace Zentharo.Game.Services.Analytics.Events;

public sealed class RaidEnableParamContainer : AParamContainer<RaidEnableParamContainer>
{
    public int SessionId { get; set; }
    public int InGameTime { get; set; }

    public override string EventType => AnalyticEvents.RaidsEnableEvent;

    protected override AnalyticsParameters Fill(AnalyticsParameters set) =>
        set.AddParam("in_game_time", InGameTime).AddParam("session_id", SessionId);
}

public sealed class RaidStartParamContainer : AParamContainer<RaidStartParamContainer>
{
    /// <summary>
    /// Must be set before Fill runs, since Fill reads GlobalIdx from it and the initial value is
    /// null.
    /// </summary>
    public RaidLevelLocator LevelLocator { get; set; } = null!;
    public RaidLevelStartType StartType { get; set; }
    public int SessionId { get; set; }
    public int InGameTime { get; set; }
    public int LastCompletedQuest { get; set; }

    public override string EventType => AnalyticEvents.RaidStartEvent;

    protected override AnalyticsParameters Fill(AnalyticsParameters set) =>
        set.AddParam("level_number", LevelLocator.GlobalIdx)
            .AddParam("session_id", SessionId)
            .AddParam("in_game_time", InGameTime)
            .AddParam("last_completed_quest", LastCompletedQuest)
            .AddParam("currency", CurrencyOf(StartType));

    /// <summary>
    /// Maps how the raid was entered to the name that is reported: Fuel gives "raid_currency" and
    /// Ads gives "ad". A start type without a case is sent as an empty text instead of throwing, so
    /// a new one needs a case here to be told apart.
    /// </summary>
    private static string CurrencyOf(RaidLevelStartType start) =>
        start switch
        {
            RaidLevelStartType.Fuel => "raid_currency",
            RaidLevelStartType.HardCurrency => "hard_currency",
            RaidLevelStartType.Ads => "ad",
            _ => "",
        };
}

/// <summary>The result is "complete", "died" or "left"; the duration is in whole seconds.</summary>
public sealed class RaidFinishParamContainer : AParamContainer<RaidFinishParamContainer>
{
    public int LevelNumber { get; set; }
    public string Result { get; set; } = "";
    public AdsRewardGettingType BonusDamage { get; set; }
    public AdsRewardGettingType BonusHp { get; set; }
    public AdsRewardGettingType BonusRegen { get; set; }
    public int Duration { get; set; }
    public AdsRewardGettingType IncreasedReward { get; set; }
    public AdsRewardGettingType Revived { get; set; }
    public int SessionId { get; set; }

    public override string EventType => AnalyticEvents.RaidFinishEvent;

    /// <summary>
    /// The bonus, revive and reward states are sent as the text of their AdsRewardGettingType, so
    /// they join the string parameters; level, duration and session stay integers.
    /// </summary>
    protected override AnalyticsParameters Fill(AnalyticsParameters set) =>
        set.AddParam("level_number", LevelNumber)
            .AddParam("result", Result)
            .AddParam("bonus_damage", BonusDamage.ToString())
            .AddParam("bonus_hp", BonusHp.ToString())
            .AddParam("bonus_regen", BonusRegen.ToString())
            .AddParam("duration", Duration)
            .AddParam("revived", Revived.ToString())
            .AddParam("increased_reward", IncreasedReward.ToString())
            .AddParam("session_id", SessionId);
}

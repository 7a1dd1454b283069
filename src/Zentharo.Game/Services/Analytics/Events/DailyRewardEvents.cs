/*
 * Containers for claiming a daily reward and for buying the golden pass. Both fill a pooled
 * parameter set when they are sent, and both report a day as "Day_number".
 */
using Zentharo.Game.Services.Analytics.Library;

namespace Zentharo.Game.Services.Analytics.Events;

public sealed class CollectDailyRewardParamContainer : AParamContainer<CollectDailyRewardParamContainer>
{
    public int CycleIdx { get; set; }
    public int DayIdx { get; set; }
    public bool IsPaid { get; set; }

    public override string EventType => AnalyticEvents.EventCollectDailyReward;

    /// <summary>
    /// The cycle and the day go out exactly as the caller set them.
    /// </summary>
    protected override AnalyticsParameters Fill(AnalyticsParameters set) =>
        set.AddParam("Cycle_number", CycleIdx)
            .AddParam("Day_number", DayIdx)
            .AddParam("Rew_Type", IsPaid ? "Paid" : "free");
}

/// <summary>The count is the paid cycles passed, plus one.</summary>
public sealed class BoughtGoldenPassForDailyRewardParamContainer
    : AParamContainer<BoughtGoldenPassForDailyRewardParamContainer>
{
    public int Count { get; set; }
    public int DayIdx { get; set; }

    public override string EventType => AnalyticEvents.EventDailyRewardGoldenPassBought;

    /// <summary>
    /// The day index counts from zero here, so 0 is sent as day 1.
    /// </summary>
    protected override AnalyticsParameters Fill(AnalyticsParameters set) =>
        set.AddParam("Count", Count).AddParam("Day_number", DayIdx + 1);
}

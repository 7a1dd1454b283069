/*
 * Containers for the events about ads: where one was watched, how many were watched, what one
 * earned and why one failed to show. Each takes its values through properties, and Fill writes
 * them into a pooled parameter set when AnalyticsController sends the container. The keys are part
 * of what the services receive, and their spelling differs between events, as in "questId" and
 * "QuestId", so copy them exactly. Instances are pooled too, and none of these resets its
 * properties.
 */
using Zentharo.Game.Services.Analytics.Library;

namespace Zentharo.Game.Services.Analytics.Events;

/// <summary>
/// The resource is the event's only parameter; the converter itself isn't named.
/// </summary>
public sealed class ViewAdsInConverterParamContainer : AParamContainer<ViewAdsInConverterParamContainer>
{
    public string ItemType { get; set; } = "";

    public override string EventType => AnalyticEvents.EventAdsViewedInConverter;

    protected override AnalyticsParameters Fill(AnalyticsParameters set) => set.AddParam("resource", ItemType);
}

public sealed class ViewAdsInWorkbenchParamContainer : AParamContainer<ViewAdsInWorkbenchParamContainer>
{
    public string ToolType { get; set; } = "";

    public override string EventType => AnalyticEvents.EventAdsViewedInWorkbench;

    protected override AnalyticsParameters Fill(AnalyticsParameters set) => set.AddParam("tool", ToolType);
}

public sealed class ViewAdsInChestParamContainer : AParamContainer<ViewAdsInChestParamContainer>
{
    public string Id { get; set; } = "";

    public override string EventType => AnalyticEvents.EventAdsViewedInChest;

    protected override AnalyticsParameters Fill(AnalyticsParameters set) => set.AddParam("id", Id);
}

/// <summary>The count includes the ad that has just ended.</summary>
public abstract class TotalAdsViewParamContainer<T> : AParamContainer<T>
    where T : TotalAdsViewParamContainer<T>, new()
{
    /// <summary>
    /// Sent as given. The container does no counting, so the caller has to add the ad that has just
    /// ended before setting this.
    /// </summary>
    public int Count { get; set; }
    public int SessionId { get; set; }
    public int QuestId { get; set; }

    protected override AnalyticsParameters Fill(AnalyticsParameters set) =>
        set.AddParam("count", Count).AddParam("sessionId", SessionId).AddParam("questId", QuestId);
}

public sealed class TotalRewardedAdsViewParamContainer : TotalAdsViewParamContainer<TotalRewardedAdsViewParamContainer>
{
    public override string EventType => AnalyticEvents.EventTotalAdsViewed;
}

public sealed class TotalInterstitialAdsViewParamContainer
    : TotalAdsViewParamContainer<TotalInterstitialAdsViewParamContainer>
{
    public override string EventType => AnalyticEvents.EventTotalInterstitialAdsViewed;
}

/// <summary>Only for the counts of <see cref="Constants.NumberOfAdsToSendAnalyticsEvent"/>.</summary>
public sealed class AdsCountParamContainer : AParamContainer<AdsCountParamContainer>
{
    /// <summary>
    /// The members start at 1, so a container whose type was never set holds 0, which has no
    /// milestone name. AnalyticEvents.AdMilestones goes through every member, so adding one also
    /// adds a name for each count.
    /// </summary>
    public enum AdsCountType
    {
        Rewarded = 1,
        Interstitial = 2,
        Total = 3,
    }

    public AdsCountType CountType { get; set; }
    public int Count { get; set; }
    public int QuestId { get; set; }

    /// <summary>
    /// Interstitial with a count of 1 gives "INT1". A pair that isn't in the table throws a
    /// KeyNotFoundException, so check the count against the list in Constants before sending.
    /// </summary>
    public override string EventType => AnalyticEvents.AdMilestones[(CountType, Count)];

    protected override AnalyticsParameters Fill(AnalyticsParameters set) => set.AddParam("QuestId", QuestId);
}

/// <summary>The revenue is a number written in the invariant culture.</summary>
public sealed class AdsRevenueEventParamContainer : AParamContainer<AdsRevenueEventParamContainer>
{
    public int SessionId { get; set; }
    public int QuestId { get; set; }
    public int InGameTime { get; set; }
    public string NetworkName { get; set; } = "";
    public string Unit { get; set; } = "";
    public string Placement { get; set; } = "";
    public string AdFormat { get; set; } = "";
    /// <summary>
    /// Stays text until an adapter parses it with PaymentParameters.Revenue, so a badly written
    /// number fails during sending and not when it is set here.
    /// </summary>
    public string Revenue { get; set; } = "";

    public override string EventType => AnalyticEvents.AdsRevenueEvent;

    /// <summary>
    /// The cloud adapter reads Revenue, NetworkName, Unit, Placement and AdFormat by these exact
    /// keys, so rename a key in both places or in neither.
    /// </summary>
    protected override AnalyticsParameters Fill(AnalyticsParameters set) =>
        set.AddParam("Revenue", Revenue)
            .AddParam("QuestId", QuestId)
            .AddParam("InGameTime", InGameTime)
            .AddParam("NetworkName", NetworkName)
            .AddParam("Unit", Unit)
            .AddParam("Placement", Placement)
            .AddParam("AdFormat", AdFormat)
            .AddParam("SessionId", SessionId);
}

public sealed class RewardedAdsShowErrorParamContainer : AParamContainer<RewardedAdsShowErrorParamContainer>
{
    public string Error { get; set; } = "";

    public override string EventType => AnalyticEvents.RewardedAdsShowErrorEvent;

    protected override AnalyticsParameters Fill(AnalyticsParameters set) => set.AddParam("Error", Error);
}

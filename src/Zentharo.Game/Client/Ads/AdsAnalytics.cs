/*
 * Sends ad events to analytics along two paths. Revenue is queued as it is paid and sent later by
 * SendNextRevenue, which ClientAdsManager calls from its Update while a world exists. Watched ads
 * go through Count, which raises the statistic, reports the new number and then checks for
 * milestones. Both paths read the active quest from the world, so neither can run without one.
 */
using System.Collections.Concurrent;
using System.Globalization;
using Zentharo.Platform.Ads;
using static Zentharo.Game.App.ManagerFactory;
using static Zentharo.Game.Services.Analytics.Events.AdsCountParamContainer;

namespace Zentharo.Game.Client.Ads;

/// <summary>Counts the ads that were watched, and reports them, their revenue and their failures.</summary>
internal sealed class AdsAnalytics
{
    private readonly AnalyticsController analytics = GetManager<AnalyticsController>();
    private readonly ClientStatisticsManager statistics = GetManager<ClientStatisticsManager>();
    private readonly LocalStatisticManager localStatistics = GetManager<LocalStatisticManager>();
    /// <summary>
    /// Holds revenue that arrives while there is no world; entries stay queued until a later world
    /// can supply the quest.
    /// </summary>
    private readonly ConcurrentQueue<AdInfo> adRevenuePaidEvents = [];

    public void CountRewarded(EntityWorld world) =>
        Count<TotalRewardedAdsViewParamContainer>(world, StatisticType.TotalRewardedAds, AdsCountType.Rewarded);

    public void CountInterstitial(EntityWorld world) =>
        Count<TotalInterstitialAdsViewParamContainer>(
            world,
            StatisticType.TotalInterstitialAds,
            AdsCountType.Interstitial
        );

    public void SendError(string error) =>
        analytics.SendEvent<RewardedAdsShowErrorParamContainer>(e => e.Error = error);

    /// <summary>May be called from any thread.</summary>
    public void QueueRevenue(string adUnit, AdInfo ad) => adRevenuePaidEvents.Enqueue(ad);

    public void SendNextRevenue(EntityWorld world)
    {
        // Sends at most one entry per call, so a backlog drains over several updates, oldest
        // first.
        if (!adRevenuePaidEvents.TryDequeue(out var ad))
            return;

        using var report = AdsRevenueEventParamContainer.Spawn();
        // The invariant culture keeps the decimal point, so 0.0125 is not written as 0,0125 under
        // another locale.
        report.Revenue = ad.Revenue.ToString(CultureInfo.InvariantCulture);
        report.QuestId = QuestIdOf(world);
        report.InGameTime = localStatistics.InGameTime;
        report.NetworkName = ad.NetworkName;
        report.Unit = ad.AdUnit;
        report.Placement = ad.Placement;
        report.AdFormat = ad.Format.ToString();
        report.SessionId = localStatistics.SessionId;
        analytics.SendEvent(report);
    }

    private static int QuestIdOf(EntityWorld world) => QuestUtils.GetActiveQuestLocator(world).GlobalIdxForAnalytics;

    private void Count<TEvent>(EntityWorld world, StatisticType statistic, AdsCountType countType)
        where TEvent : TotalAdsViewParamContainer<TEvent>, new()
    {
        // The totals come from the server, so they lack this ad for now.
        statistics.IncrementStatistic(statistic);
        var count = statistics.GetStatisticAmount(statistic) + 1;
        // With 4 rewarded ads and 2 interstitials in the statistics, one more rewarded ad gives a
        // count of 5 and a total of 7.
        var total =
            statistics.GetStatisticAmount(StatisticType.TotalRewardedAds)
            + statistics.GetStatisticAmount(StatisticType.TotalInterstitialAds)
            + 1;

        var questId = QuestIdOf(world);
        analytics.SendEvent<TEvent>(e =>
            (e.Count, e.SessionId, e.QuestId) = (count, localStatistics.SessionId, questId)
        );
        SendIfMilestone(countType, count, questId);
        // One ad can reach two milestones, one for its own kind and one for both kinds together.
        SendIfMilestone(AdsCountType.Total, total, questId);
    }

    private void SendIfMilestone(AdsCountType type, int count, int questId)
    {
        // Only an exact pair of type and count matches, so a count that skips a listed number
        // sends nothing for it.
        if (AnalyticEvents.AdMilestones.ContainsKey((type, count)))
            analytics.SendEvent<AdsCountParamContainer>(e =>
                (e.CountType, e.Count, e.QuestId) = (type, count, questId)
            );
    }
}

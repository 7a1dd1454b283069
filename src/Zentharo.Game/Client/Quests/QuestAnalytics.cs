/*
 * Translates quest state changes into analytics events, called by ClientQuestManager for the
 * active quest. Start and collection are single events filled in by a callback, while completion
 * gathers session, death and frame rate figures in ReportCompletion. Other states report nothing.
 */
using static Zentharo.Game.App.ManagerFactory;

namespace Zentharo.Game.Client.Quests;

/// <summary>Reports the start of each quest, its completion and the taking of its reward.</summary>
internal sealed class QuestAnalytics
{
    private readonly AnalyticsController analytics = GetManager<AnalyticsController>();

    public void Report(int id, QuestConfig quest, QuestState state, float duration)
    {
        if (state == QuestState.InProgress)
            analytics.SendEvent<StartQuestEventParamContainer>(start =>
                (start.QuestIdx, start.QuestName) = (id, quest.DescriptionKey)
            );
        else if (state == QuestState.Collected)
            analytics.SendEvent<CollectQuestRewardEventParamContainer>(collect => collect.QuestIdx = id);
        else if (state == QuestState.Completed)
            ReportCompletion(id, quest, duration);
    }

    private void ReportCompletion(int id, QuestConfig quest, float duration)
    {
        var local = GetManager<LocalStatisticManager>();
        // This report is spawned by hand, so it is released here once the method ends, after
        // sending.
        using var report = CompleteQuestEventParamContainer.Spawn();
        (report.QuestIdx, report.QuestName, report.QuestTime) = (id, quest.DescriptionKey, (int)duration);
        (report.SessionId, report.InGameTime) = (local.SessionId, local.InGameTime);
        // ClientQuestManager resets this counter right after Report returns, so the count must be
        // read before then.
        report.DeathsCount = GetManager<ClientStatisticsManager>()
            .GetStatisticAmount(StatisticType.CurrentQuestDeathAmount);
        report.AverageFPS = GetManager<FPSTrackerProviderManager>().AverageFPS;
        analytics.SendEvent(report);

        // Quests listed as milestones send a second event besides the general one.
        if (AnalyticEvents.QuestMilestones.ContainsKey(id))
            analytics.SendEvent<CompleteSpecifiedQuestEventParamContainer>(milestone => milestone.QuestIdx = id);
    }
}

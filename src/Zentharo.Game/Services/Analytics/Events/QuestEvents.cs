/*
 * Describes the events of a quest's life: started, completed, reward collected, and its panel
 * tapped. The caller sets the properties, and Fill copies them into the parameter set. Completing
 * a milestone quest has an event of its own, whose name carries the quest, beside the general
 * completion event with its detailed figures.
 */
using Zentharo.Game.Services.Analytics.Library;

namespace Zentharo.Game.Services.Analytics.Events;

public sealed class StartQuestEventParamContainer : AParamContainer<StartQuestEventParamContainer>
{
    public int QuestIdx { get; set; }
    public string QuestName { get; set; } = "";

    public override string EventType => AnalyticEvents.EventStartQuest;

    /// <summary>
    /// The same QuestIdx goes out as "level_id" here but as "QuestId" on completion and reward, so
    /// a report that joins these events has to map the two keys.
    /// </summary>
    protected override AnalyticsParameters Fill(AnalyticsParameters set) =>
        set.AddParam("level_id", QuestIdx).AddParam("level_name", QuestName);
}

public sealed class CompleteQuestEventParamContainer : AParamContainer<CompleteQuestEventParamContainer>
{
    public int QuestIdx { get; set; }
    public int QuestTime { get; set; }
    public string QuestName { get; set; } = "";
    public int SessionId { get; set; }
    public int InGameTime { get; set; }
    public int DeathsCount { get; set; }
    public int AverageFPS { get; set; }

    public override string EventType => AnalyticEvents.EventCompleteQuest;

    /// <summary>
    /// Keys must stay unique within the texts and within the integers, because AddParam throws on a
    /// key that its group already holds.
    /// </summary>
    protected override AnalyticsParameters Fill(AnalyticsParameters set) =>
        set.AddParam("QuestId", QuestIdx)
            .AddParam("QuestTime", QuestTime)
            .AddParam("QuestName", QuestName)
            .AddParam("session_id", SessionId)
            .AddParam("in_game_time", InGameTime)
            .AddParam("deaths_count", DeathsCount)
            .AddParam("average_fps", AverageFPS);
}

/// <summary>Only for the quests of <see cref="AnalyticEvents.QuestMilestones"/>.</summary>
public sealed class CompleteSpecifiedQuestEventParamContainer
    : AParamContainer<CompleteSpecifiedQuestEventParamContainer>
{
    public int QuestIdx { get; set; }

    /// <summary>
    /// QuestIdx selects the name, so Fill is not overridden and the index is not added as a
    /// parameter. It must be one of the milestone quests.
    /// </summary>
    public override string EventType => AnalyticEvents.QuestMilestones[QuestIdx];
}

public sealed class CollectQuestRewardEventParamContainer : AParamContainer<CollectQuestRewardEventParamContainer>
{
    public int QuestIdx { get; set; }

    public override string EventType => AnalyticEvents.EventCollectQuestReward;

    protected override AnalyticsParameters Fill(AnalyticsParameters set) => set.AddParam("QuestId", QuestIdx);
}

public sealed class QuestPanelTapParamContainer : AParamContainer<QuestPanelTapParamContainer>
{
    public int QuestGlobalId { get; set; }

    public override string EventType => AnalyticEvents.QuestPanelTapEvent;

    protected override AnalyticsParameters Fill(AnalyticsParameters set) => set.AddParam("quest_id", QuestGlobalId);
}

namespace Zentharo.Content.Checks;

/// <summary>
/// A quest with several goals hides the arrow over each goal that it reaches on the way, or the arrow goes on showing
/// the player land that he has bought, beside the goal that he must still find. The arrow of its last pointer may stay
/// till the quest ends, over the place where the rest of it is done.
/// </summary>
public sealed class QuestPointersRule : IContentRule
{
    public void Check(GameContent content, ContentReport report)
    {
        foreach (var quest in content.Config.QuestTreeConfig.QuestLines.SelectMany(line => line.Quests))
        {
            if (quest.Pointers.Count < 2)
                continue;
            var hidden = ContentQueries
                .PhasesIn(quest)
                .OfType<HideQuestPointerQuestPhaseConfig>()
                .Select(phase => phase.TargetId)
                .ToHashSet();
            foreach (var (step, index) in quest.Phases.Select((entry, index) => (entry.Phase, index)).SkipLast(1))
            {
                foreach (var goal in GoalsOf(step))
                {
                    var pointer = MapPointConfig.PointerOver(goal);
                    report.Require(
                        quest.Pointers.IndexOf(pointer) is var at && (at < 0 || at == quest.Pointers.Count - 1)
                            || hidden.Contains(pointer),
                        quest,
                        $"the arrow over '{goal.MapId}/{goal.Id}' is never hidden, though phase {index + 1} reaches it and the quest goes on"
                    );
                }
            }
        }
    }

    /// <summary>The objects that the hero must reach, buy or clear for a phase to end.</summary>
    private static IEnumerable<FullIdTag> GoalsOf(IQuestPhaseConfig phase) =>
        phase switch
        {
            UnlockLockableQuestPhaseConfig unlock => [unlock.LockableId],
            UnlockHexWithAnimationQuestPhaseConfig unlock => [unlock.LockableId],
            WaitingInteractionWithObjectQuestPhaseConfig visit => [visit.ObjectId],
            GatherNonRecoverableDepositQuestPhaseConfig gather => [gather.FullIdTag],
            ParallelSubQuestPhaseConfig parallel => parallel.Quests.SelectMany(PhasesOf).SelectMany(GoalsOf),
            _ => [],
        };

    private static IEnumerable<IQuestPhaseConfig> PhasesOf(QuestConfigBase quest) =>
        quest.Phases.Select(entry => entry.Phase);
}

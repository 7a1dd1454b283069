namespace Zentharo.Testing;

/// <summary>What the quests of the content ask of the player, phase by phase.</summary>
public static class QuestSteps
{
    /// <summary>The kill steps among the phases, with those of the sub-quests that run side by side.</summary>
    public static IEnumerable<KillsQuestPhaseConfig> Kills(IEnumerable<QuestPhase> phases) =>
        phases.SelectMany(phase =>
            phase.Phase switch
            {
                KillsQuestPhaseConfig kills => [kills],
                ParallelSubQuestPhaseConfig parallel => parallel.Quests.SelectMany(sub => Kills(sub.Phases)),
                _ => [],
            }
        );
}

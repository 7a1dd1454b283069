namespace Zentharo.Content.Checks;

/// <summary>
/// Every kind of quest phase and of scenario phase is played somewhere in the story, so that none of their handlers
/// goes untried. It holds for the whole game, not for a piece of content made to try one thing.
/// </summary>
public sealed class PhaseKindsRule : IContentRule
{
    public void Check(GameContent content, ContentReport report)
    {
        var config = content.Config;
        var questPhases = config
            .QuestTreeConfig.QuestLines.SelectMany(line => line.Quests)
            .SelectMany(PhasesOf)
            .Select(phase => phase.GetType());
        ReportUnused<IQuestPhaseConfig>(questPhases, new Place("quests"), "quest", report);

        var scenarioPhases = config
            .ScenariosConfig.Scenarios.SelectMany(scenario => scenario.Phases)
            .Select(phase => phase.GetType());
        ReportUnused<IScenarioPhaseConfig>(scenarioPhases, new Place("scenarios"), "scenario", report);
    }

    /// <summary>A quest's phases, with those of the sub-quests that its parallel phases run.</summary>
    private static IEnumerable<IQuestPhaseConfig> PhasesOf(QuestConfigBase quest) =>
        quest.Phases.SelectMany(entry =>
            entry.Phase is ParallelSubQuestPhaseConfig parallel
                ? parallel.Quests.SelectMany(PhasesOf).Prepend(entry.Phase)
                : [entry.Phase]
        );

    private static void ReportUnused<TFamily>(IEnumerable<Type> used, Place place, string what, ContentReport report)
    {
        var seen = used.ToHashSet();
        foreach (var (name, kind) in RecordKinds.Of(typeof(TFamily)))
            report.Require(seen.Contains(kind), place, $"no {what} uses the phase kind '{name}'");
    }
}

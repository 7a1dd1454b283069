using Zentharo.Game.Server.Persistence.Migrations;

namespace Zentharo.Content.Checks;

/// <summary>
/// Every kind of quest phase and of scenario phase is played somewhere in the story, so that none of their handlers
/// goes untried, and every scenario and dialog is run by something. It holds for the whole game, not for a piece of
/// content made to try one thing.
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

        // The start's save upgrades queue one scenario by its id.
        var named = content.Index.IdUses.Append((IdKind.Scenario, MigrationScript_451.ScenarioName)).ToHashSet();
        var run = config.ScenariosConfig.Scenarios.Where(scenario => named.Contains((IdKind.Scenario, scenario.Id)));
        foreach (var scenario in config.ScenariosConfig.Scenarios.Except(run))
            report.Add(scenario, $"nothing runs the scenario '{scenario.Id}'");
        foreach (
            var (id, dialog) in config.DialogsConfig.Dialogs.Where(dialog =>
                !named.Contains((IdKind.Dialog, dialog.Key))
            )
        )
            report.Add(dialog, $"nothing shows the dialog '{id}'");

        var scenarioPhases = run.SelectMany(scenario => scenario.Phases).Select(phase => phase.GetType());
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

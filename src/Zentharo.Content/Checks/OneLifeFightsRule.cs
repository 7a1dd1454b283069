namespace Zentharo.Content.Checks;

/// <summary>
/// A monster with one life that a quest of the main line counts stands only once that quest has begun. One that
/// stands on land bought before the quest, or on the land where the game starts, may be felled in between, as the hero
/// waits on the platform or leaves the last quest's reward untaken: that kill counts for nothing, and the quest then
/// waits for a kill that cannot come. Such a monster is hidden, and a scene that the quest runs raises it. A one-life
/// monster of a kind that a quest before has counted is gone by then, and is left to the rules of the ways.
/// </summary>
public sealed class OneLifeFightsRule : IContentRule
{
    public void Check(GameContent content, ContentReport report)
    {
        var config = content.Config;
        var line = new QuestLineState(config);
        var foughtBefore = ContentQueries.FoughtBefore(config);
        var judged = new HashSet<MonsterConfig>();
        foreach (var quest in config.QuestTreeConfig.QuestLines.SelectMany(quests => quests.Quests))
        {
            var kinds = ContentQueries.Fights(quest).ToHashSet();
            var raised = Raised(config, quest);
            foreach (var map in config.MapConfigs)
            foreach (var monster in map.Units.Monsters)
            {
                if (
                    !monster.HasOnlyOneLife
                    || !kinds.Contains(monster.Type)
                    || foughtBefore[quest].Contains(monster.Type)
                    || !judged.Add(monster)
                )
                    continue;
                var name =
                    $"the {monster.Type} on {monster.HexCoords}, with one life, which quest '{quest.NameInList}' counts,";
                if (monster.IsHidden)
                    report.Require(
                        raised.Contains(monster.FullIdTag),
                        monster,
                        $"{name} is hidden, and no scene of that quest raises it"
                    );
                else if (map.HexField.Find(hex => hex.Coords == monster.HexCoords) is { } hex && line.IsBought(hex))
                    report.Add(
                        monster,
                        $"{name} stands on land bought before that quest begins: felled in between, it never counts; hide it, and let a scene of the quest raise it"
                    );
            }
            foreach (var phase in ContentQueries.PhasesIn(quest))
                line.Complete(phase);
            line.Complete(quest);
        }
    }

    /// <summary>The monsters that the scenes of a quest raise.</summary>
    private static HashSet<FullIdTag> Raised(GameConfig config, QuestConfigBase quest) =>
        [
            .. ContentQueries
                .PhasesIn(quest)
                .OfType<RunScenarioQuestPhaseConfig>()
                .SelectMany(run => config.ScenariosConfig.Scenarios.Where(scenario => scenario.Id == run.ScenarioId))
                .SelectMany(scenario => scenario.Phases)
                .OfType<EnableMonster_ScenarioPhaseConfig>()
                .Select(enable => enable.MonsterId),
        ];
}

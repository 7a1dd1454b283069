namespace Zentharo.Content.Checks;

/// <summary>The quests can be walked and saved, and nothing in them or in a scenario waits for ever.</summary>
public sealed class StoryRule : IContentRule
{
    public void Check(GameContent content, ContentReport report)
    {
        CheckMainLine(content.Config, report);
        foreach (var line in content.Config.QuestTreeConfig.QuestLines)
        {
            CheckShape(line, report);
            foreach (var quest in line.Quests)
                CheckPhases(quest, content, report);
        }
        foreach (var scenario in content.Config.ScenariosConfig.Scenarios)
            CheckScenario(scenario, report);

        var speakers = content.Settings.CharactersSettings.CharacterSettings.Keys;
        foreach (var dialog in content.Config.DialogsConfig.Dialogs.Values)
        {
            report.Require(dialog.Nodes.Count > 0, dialog, "a dialog needs at least one line");
            report.RequireAll(dialog.Nodes.Select(line => line.CharacterType), speakers, dialog, "portrait of");
        }
        CheckPortraits(content, report);
    }

    /// <summary>A dialog draws its speaker's portrait, and one that is not there stops the dialog.</summary>
    private static void CheckPortraits(GameContent content, ContentReport report)
    {
        var characters = content.Settings.CharactersSettings.CharacterSettings;
        var speaking = content.Config.DialogsConfig.Dialogs.Values.SelectMany(dialog => dialog.Nodes);
        foreach (var speaker in speaking.Select(line => line.CharacterType).Distinct())
        {
            if (characters.GetValueOrDefault(speaker) is { } character)
                report.Require(
                    AssetCatalog.Find<Sprite>(character.Avatar.Key) is not null,
                    character,
                    $"there is no portrait '{character.Avatar.Key}' for {speaker}"
                );
        }
    }

    private static void CheckMainLine(GameConfig config, ContentReport report)
    {
        if (config.QuestTreeConfig.GetLine(QuestTreeConfig.MainLineName) is not { } line)
        {
            report.Add(new Place("quests"), $"there is no line '{QuestTreeConfig.MainLineName}'");
            return;
        }

        foreach (var planet in config.PlanetsConfig.Planets)
            report.Require(
                line.QuestGroups.Count(group => group.EventOrPlanetName == planet.Id) == 1,
                planet,
                $"the main line needs exactly one group for the planet '{planet.Id}'"
            );
    }

    /// <summary>Saves find their quest by the names of its group and block.</summary>
    private static void CheckShape(QuestLineConfig line, ContentReport report)
    {
        report.Require(
            line.Quests.Count() <= StoryReader.MostQuestsPerLine,
            line.QuestGroups[^1],
            "the line has too many quests"
        );
        report.RequireUnique(line.QuestGroups, group => group.Name, "the group");
        foreach (var group in line.QuestGroups)
        {
            report.Require(group.QuestBlocks.Count > 0, group, "a group needs at least one block");
            report.RequireUnique(group.QuestBlocks, block => block.Name, "the block");
            foreach (var block in group.QuestBlocks)
                report.Require(block.Quests.Count > 0, block, "a block needs at least one quest");
        }
    }

    private static void CheckPhases(QuestConfigBase quest, GameContent content, ContentReport report)
    {
        report.Require(quest.Phases.Count > 0, quest, "a quest needs at least one phase");
        IQuestPhaseConfig? previous = null;
        foreach (var phase in quest.Phases.Select(entry => entry.Phase))
        {
            switch (phase)
            {
                case WaitingFinishDialogQuestPhaseConfig wait:
                    RequireShownJustBefore(
                        wait,
                        wait.DialogId,
                        (previous as ShowDialogQuestPhaseConfig)?.DialogId,
                        report
                    );
                    break;
                case GatherNonRecoverableDepositQuestPhaseConfig gather:
                    var deposit = (ResourceDepositConfig)content.Index.Find(gather.FullIdTag)!;
                    var growsBack = content.Config.GameObjectConfigs.ResourceDeposits.Any(kind =>
                        kind.Type == deposit.Type && !kind.NonRecoverable
                    );
                    report.Require(!growsBack, gather, $"a {deposit.Type} grows back, so this phase would never end");
                    break;
                case EquipSkinQuestPhaseConfig equip:
                    report.Require(
                        content.Config.SkinsConfig.TryGetSkinConfig(equip.SkinId, out _),
                        equip,
                        $"there is no skin {equip.SkinId}"
                    );
                    break;
                case ParallelSubQuestPhaseConfig parallel:
                    parallel.Quests.ForEach(subQuest => CheckPhases(subQuest, content, report));
                    break;
            }
            previous = phase;
        }
    }

    private static void CheckScenario(ScenarioConfig scenario, ContentReport report)
    {
        IScenarioPhaseConfig? previous = null;
        foreach (var phase in scenario.Phases)
        {
            if (phase is WaitingFinishDialog_ScenarioPhaseConfig wait)
                RequireShownJustBefore(
                    wait,
                    wait.DialogId,
                    (previous as ShowDialog_ScenarioPhaseConfig)?.DialogId,
                    report
                );
            if (phase is WalkHeroTo_ScenarioPhaseConfig walk)
                report.Require(walk.Position.Y == 0, walk, "the hero can only walk to a point at height 0");
            previous = phase;
        }
    }

    private static void RequireShownJustBefore(object wait, string dialogId, string? shownId, ContentReport report) =>
        report.Require(
            dialogId == shownId,
            wait,
            $"the wait for the dialog '{dialogId}' must directly follow its 'ShowDialog'"
        );
}

namespace Zentharo.Content.Checks;

/// <summary>
/// Every arrow of a quest stands from the moment that the quest begins, so an arrow over a platform stands over bare
/// land when that platform is not shown by then: the player walks up to it and nothing answers. The quest line is
/// walked in its order, and what a quest begins with is the land, objects and tokens that the quests before it hand
/// out, as land bought on the side may not have been bought. Levels and other conditions are taken as met.
/// </summary>
public sealed class ArrowPlatformsRule : IContentRule
{
    public void Check(GameContent content, ContentReport report)
    {
        var config = content.Config;
        var lockables = config
            .MapConfigs.SelectMany(map =>
                map.HexField.Cast<ILockableConfig>().Concat(map.LockableObjects).Concat(map.Teleports)
            )
            .Where(lockable => lockable.IsLocked)
            .ToDictionary(lockable => MapPointConfig.PointerOver(lockable.FullIdTag));
        var line = new QuestLineState(config);
        foreach (var quest in config.QuestTreeConfig.QuestLines.SelectMany(line => line.Quests))
        {
            var waiting = ((quest as QuestConfig)?.Pointers ?? [])
                .Select(pointer => lockables.GetValueOrDefault(pointer))
                .OfType<ILockableConfig>()
                .Where(HasPlatform)
                .ToList();
            Judge(waiting, line, quest, "when the quest begins", report);
            foreach (var phase in ContentQueries.PhasesIn(quest))
            {
                line.Complete(phase);
                Judge(waiting, line, quest, "when the quest opens the land under it", report);
            }
            foreach (var lockable in waiting)
                report.Add(quest, $"the arrow over {Name(lockable)} stands over land that no quest has opened");
            line.Complete(quest);
        }
    }

    /// <summary>
    /// Judges the arrows that stand on open land. One over land that is still closed stands over the fog and leads
    /// the way, until the quest opens that land.
    /// </summary>
    private static void Judge(
        List<ILockableConfig> waiting,
        QuestLineState line,
        QuestConfigBase quest,
        string when,
        ContentReport report
    )
    {
        foreach (var lockable in waiting.Where(line.StandsOnOpenLand).ToList())
        {
            waiting.Remove(lockable);
            report.Require(
                line.ShowsPlatformOf(lockable),
                quest,
                $"the arrow over {Name(lockable)} stands where no platform is shown {when}"
            );
        }
    }

    private static string Name(ILockableConfig lockable) => $"'{lockable.FullIdTag.MapId}/{lockable.FullIdTag.Id}'";

    /// <summary>A lockable object with no resource in its price opens by itself and has no platform.</summary>
    private static bool HasPlatform(ILockableConfig lockable) =>
        lockable is HexConfig || lockable.UnlockRequirements.Exists(item => item.IsResource());

    /// <summary>What the quests that are done have bought and handed out.</summary>
    private sealed class QuestLineState(GameConfig config)
    {
        private readonly HashSet<FullIdTag> unlocked = [];
        private readonly HashSet<string> tokens = [];

        /// <summary>A hex's platform stands on its parent, and an object's on its own hex.</summary>
        public bool StandsOnOpenLand(ILockableConfig lockable) => IsOpen(lockable.FullIdTag.MapId, CarrierOf(lockable));

        public bool ShowsPlatformOf(ILockableConfig lockable) =>
            !unlocked.Contains(lockable.FullIdTag)
            && lockable
                .ShowRequirements.Concat(lockable.UnlockPlatformShowRequirements)
                .All(item => IsMet(lockable.FullIdTag.MapId, item));

        public void Complete(IQuestPhaseConfig phase)
        {
            switch (phase)
            {
                case UnlockLockableQuestPhaseConfig unlock:
                    Unlock(unlock.LockableId);
                    break;
                case UnlockHexWithAnimationQuestPhaseConfig unlock:
                    Unlock(unlock.LockableId);
                    break;
                case GiveTokenQuestPhaseConfig give:
                    tokens.Add(give.Token);
                    break;
                case RunScenarioQuestPhaseConfig run:
                    tokens.UnionWith(
                        config
                            .ScenariosConfig.Scenarios.Where(scenario => scenario.Id == run.ScenarioId)
                            .SelectMany(scenario => scenario.Phases)
                            .OfType<GiveToken_ScenarioPhaseConfig>()
                            .Select(give => give.Token)
                    );
                    break;
            }
        }

        /// <summary>The tokens that a quest gives once it is done.</summary>
        public void Complete(QuestConfigBase quest)
        {
            if (quest is QuestConfig main)
                tokens.UnionWith(
                    main.Rewards.Where(reward => reward.ItemType == ItemType.Token).Select(reward => reward.Data)
                );
        }

        /// <summary>Buys the lockable, with the land that must be bought before it.</summary>
        private void Unlock(FullIdTag tag)
        {
            var map = config.GetMapConfig(tag.MapId);
            if (Find(map, tag) is not { } lockable || !unlocked.Add(lockable.FullIdTag))
                return;
            if (lockable is HexConfig hex)
                tokens.Add(hex.OnUnlockHexToken);
            else if (lockable is LockableObjectConfig placed)
                tokens.UnionWith(
                    placed
                        .RewardsOnUnlock.Where(reward => reward.ItemType == ItemType.Token)
                        .Select(reward => reward.Data)
                );

            ItemAmountSerializable[] before =
            [
                .. lockable.ShowRequirements,
                .. lockable.UnlockPlatformShowRequirements,
                .. lockable.UnlockPlatformUnlockRequirements,
                .. lockable.UnlockRequirements,
            ];
            var hexes = before.Where(item => item.ItemType == ItemType.HexUnlocked).Select(item => item.Data);
            foreach (var id in hexes.Prepend(CarrierOf(lockable)))
            {
                if (map.HexField.Find(other => other.FullIdTag.Id == id) is { } other)
                    Unlock(other.FullIdTag);
            }
        }

        private static string CarrierOf(ILockableConfig lockable) =>
            lockable is HexConfig ? lockable.UnlockerPlatformParentHexId : lockable.HexCoords.ToString();

        private bool IsOpen(string map, string hexId) =>
            config.GetMapConfig(map).HexField.Find(hex => hex.FullIdTag.Id == hexId) is { } hex
            && (!hex.IsLocked || unlocked.Contains(hex.FullIdTag));

        private bool IsMet(string map, ItemAmountSerializable item) =>
            item.ItemType switch
            {
                ItemType.HexUnlocked => IsOpen(map, item.Data),
                ItemType.Token => tokens.Contains(item.Data),
                _ => true,
            };

        private static ILockableConfig? Find(MapConfig map, FullIdTag tag) =>
            map
                .HexField.Cast<ILockableConfig>()
                .Concat(map.LockableObjects)
                .Concat(map.Teleports)
                .FirstOrDefault(lockable => lockable.FullIdTag == tag);
    }
}

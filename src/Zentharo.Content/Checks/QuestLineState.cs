namespace Zentharo.Content.Checks;

/// <summary>What the quests that are done have bought and handed out.</summary>
internal sealed class QuestLineState(GameConfig config)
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

    /// <summary>Whether a platform that is shown takes what the hero carries: it waits for what it needs first.</summary>
    public bool TakesPaymentFor(ILockableConfig lockable) =>
        lockable.UnlockPlatformUnlockRequirements.All(item => IsMet(lockable.FullIdTag.MapId, item));

    public void Complete(IQuestPhaseConfig phase)
    {
        if (ContentQueries.LandAskedFor(phase) is { } land)
            Unlock(land);
        switch (phase)
        {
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
                placed.RewardsOnUnlock.Where(reward => reward.ItemType == ItemType.Token).Select(reward => reward.Data)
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

    /// <summary>
    /// The land of a map that a player may have bought by now beside what the quest line has: every hex whose platform
    /// stands on land that he owns, shows and takes payment, given what the quests done have handed out and what the
    /// side land bought before it opens in its turn. Levels are taken as reached. What the quest at hand asks for is
    /// left out: once it is bought the quest goes on past it.
    /// </summary>
    public IReadOnlySet<FullIdTag> SideLandOn(MapConfig map, IReadOnlySet<FullIdTag> asked)
    {
        var side = new HashSet<FullIdTag>();
        var sideTokens = new HashSet<string>();
        var hexes = map.HexField.Where(hex => !IsBought(hex)).ToList();
        for (var grew = true; grew; )
        {
            grew = false;
            foreach (var hex in hexes)
            {
                if (
                    side.Contains(hex.FullIdTag)
                    || asked.Contains(hex.FullIdTag)
                    || !Owns(hex.UnlockerPlatformParentHexId)
                    || !hex
                        .ShowRequirements.Concat(hex.UnlockPlatformShowRequirements)
                        .Concat(hex.UnlockPlatformUnlockRequirements)
                        .All(IsMetBeside)
                )
                    continue;
                side.Add(hex.FullIdTag);
                sideTokens.Add(hex.OnUnlockHexToken);
                grew = true;
            }
        }
        return side;

        bool Owns(string hexId) =>
            map.HexField.Find(hex => hex.FullIdTag.Id == hexId) is { } hex
            && (IsBought(hex) || side.Contains(hex.FullIdTag));

        bool IsMetBeside(ItemAmountSerializable item) =>
            item.ItemType switch
            {
                ItemType.HexUnlocked => Owns(item.Data),
                ItemType.Token => tokens.Contains(item.Data) || sideTokens.Contains(item.Data),
                _ => true,
            };
    }

    private static string CarrierOf(ILockableConfig lockable) =>
        lockable is HexConfig ? lockable.UnlockerPlatformParentHexId : lockable.HexCoords.ToString();

    /// <summary>Whether the lockable is open: it has no price, or the quest line has bought it.</summary>
    public bool IsBought(ILockableConfig lockable) => !lockable.IsLocked || unlocked.Contains(lockable.FullIdTag);

    private bool IsOpen(string map, string hexId) =>
        config.GetMapConfig(map).HexField.Find(hex => hex.FullIdTag.Id == hexId) is { } hex && IsBought(hex);

    private bool IsMet(string map, ItemAmountSerializable item) =>
        item.ItemType switch
        {
            ItemType.HexUnlocked => IsOpen(map, item.Data),
            ItemType.Token => tokens.Contains(item.Data),
            _ => true,
        };

    private static ILockableConfig? Find(MapConfig map, FullIdTag tag) =>
        map.Lockables().FirstOrDefault(lockable => lockable.FullIdTag == tag);
}

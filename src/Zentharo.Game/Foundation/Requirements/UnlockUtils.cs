namespace Zentharo.Game.Foundation.Requirements;

/// <summary>Works out what a forced unlock, by a quest or a developer's command, has to open and to grant.</summary>
public static class UnlockUtils
{
    /// <summary>The hex and all that it depends on, as far as they are still closed, deepest prerequisite first.</summary>
    public static List<Entity> GetHexesToUnlock(EntityWorld world, string hexId)
    {
        List<Entity> closed = [];
        Queue<string?> waiting = new([hexId]);
        while (waiting.TryDequeue(out var id))
        {
            var hex = HexCoords.From(id) is { } coords ? world.FindHex(coords.ToId()) : Entity.Null;
            if (hex.IsNull || hex.IsShownAndUnlocked() || closed.Contains(hex))
                continue;

            closed.Add(hex);
            foreach (var prerequisite in PrerequisitesOf(hex.Get<C_HexConfig>().HexConfig))
                waiting.Enqueue(prerequisite);
        }
        closed.Reverse();
        return closed;
    }

    /// <summary>A lockable's requirements in the order in which they are granted.</summary>
    public static List<ItemAmountSerializable> GetRequirementsToGrant(ILockableConfig config) =>
        [
            .. config.UnlockPlatformUnlockRequirements,
            .. config.UnlockPlatformShowRequirements,
            .. config.ShowRequirements,
            .. config.UnlockRequirements,
        ];

    /// <summary>Includes the required level's own threshold, so the hero ends one level above it.</summary>
    public static int GetExperienceToGrant(IEnumerable<int> thresholds, int heroLevel, int requiredLevel) =>
        thresholds.Take(requiredLevel + 1).Skip(heroLevel).Sum();

    private static IEnumerable<string?> PrerequisitesOf(ILockableConfig hex)
    {
        ItemAmountSerializable[] requirements =
        [
            .. hex.ShowRequirements,
            .. hex.UnlockRequirements,
            .. hex.UnlockPlatformShowRequirements,
            .. hex.UnlockPlatformUnlockRequirements,
        ];
        var required = requirements.Where(entry => entry.ItemType == ItemType.HexUnlocked).Select(entry => entry.Data);
        return string.IsNullOrEmpty(hex.UnlockerPlatformParentHexId)
            ? required
            : required.Prepend(hex.UnlockerPlatformParentHexId);
    }
}

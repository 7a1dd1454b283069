namespace Zentharo.Game.Server.Lockables;

/// <summary>
/// Forces an unlock, for a quest or a developer's command. What the requirements ask is granted through ordinary
/// transactions, so the lockable opens over the next frames as it would for a player.
/// </summary>
public static class UnlockUtils
{
    /// <returns>False when the object is on another map.</returns>
    public static bool UnlockLockableByFullIdTag(EntityWorld world, FullIdTag tag) =>
        UnlockWithItsHex<C_LockableObjectTag>(world, tag);

    /// <returns>False when the teleport is on another map.</returns>
    public static bool UnlockTeleportByFullIdTag(EntityWorld world, FullIdTag tag) =>
        UnlockWithItsHex<C_TeleportTag>(world, tag);

    public static void UnlockHexById(EntityWorld world, string hexId) =>
        GetHexesToUnlock(world, hexId).ForEach(UnlockLockable);

    public static void UnlockLockable(Entity lockable)
    {
        if (!lockable.Has<C_LockableShowState_Shown>())
            lockable.World.Services.Get<ServerLockableManager>().Show(lockable);
        if (lockable.FindLockableConfig() is not { } config)
            return;

        foreach (var requirement in GetRequirementsToGrant(config))
            ProcessRequirement(lockable, requirement);
    }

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

    private static bool UnlockWithItsHex<TTag>(EntityWorld world, FullIdTag tag)
        where TTag : IComponent
    {
        var mapId = world.Singleton<C_CurrentMapConfig>().MapConfig.Id;
        if (tag.MapId != mapId)
        {
            LoggerUtils.Error(nameof(UnlockUtils), $"Lockable [{tag}] not on current map [{mapId}]");
            return false;
        }

        var lockable = world.FindObjectByFullIdTag<TTag>(tag);
        if (!lockable.IsNull && lockable.FindLockableConfig() is { } config)
        {
            UnlockHexById(world, config.HexCoords.ToString());
            UnlockLockable(lockable);
        }
        return true;
    }

    private static void ProcessRequirement(Entity lockable, ItemAmountSerializable requirement)
    {
        var transactions = lockable.World.Services.Get<ServerTransactionManager>();
        var item = requirement.ToItemAmount();
        if (item.ItemType == ItemType.Token)
            transactions.QueueReward(item with { Amount = TokenRegistry.GetIntToken(requirement.Data) });
        else if (item.ItemType == ItemType.HeroLevel)
            transactions.QueueReward(new(ItemType.Experience, ExperienceUpTo(lockable.World, item.Amount)));
        // A resource is granted only to be paid on at once to the platform, so without one, as on a lockable that is
        // already bought, nothing is granted: the hero would otherwise be handed its price for free.
        else if (StaticCaches.ResourceItems.Contains(item.ItemType) && lockable.TryGet<C_UnlockerLink>(out var link))
        {
            transactions.QueueReward(item);
            transactions.AddTransaction(item, Constants.HeroEntityID, link.UnlockerEntity.Get<C_EntityId>().EntityId);
        }
    }

    private static int ExperienceUpTo(EntityWorld world, int level) =>
        GetExperienceToGrant(
            world.Singleton<C_HeroConfig>().HeroConfig.ExperienceLevels,
            InventoryUtils.GetHeroInventory(world)!.GetItemAmount(ItemType.HeroLevel),
            level
        );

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

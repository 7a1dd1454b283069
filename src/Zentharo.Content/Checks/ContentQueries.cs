namespace Zentharo.Content.Checks;

/// <summary>Views of the content that several rules share.</summary>
internal static class ContentQueries
{
    public static readonly ToolType[] Tools = [ToolType.Sword, ToolType.Axe, ToolType.Pickaxe];

    public static bool IsResource(this ItemAmountSerializable item) =>
        StaticCaches.ResourceItems.Contains(item.ItemType);

    /// <summary>The monsters that are placed on a map, and those that its objects spawn.</summary>
    public static IEnumerable<MonsterConfig> AllMonsters(this MapConfig map) =>
        map
            .LockableObjects.Select(lockable => lockable.AdditionalConfig)
            .OfType<MonsterSpawnerLockableAdditionalConfig>()
            .Select(spawner => spawner.MonsterConfig)
            .Concat(map.Units.Monsters);

    public static int TierCount(this GameConfig config, ToolType type) =>
        config.ToolsConfig.Tools.FindLast(tool => tool.ToolType == type)?.Tiers.Count ?? 0;
}

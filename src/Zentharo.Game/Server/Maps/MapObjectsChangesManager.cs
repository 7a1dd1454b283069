namespace Zentharo.Game.Server.Maps;

/// <summary>
/// Changes objects of other maps. Those have no entities, so the change goes straight into their save records and takes
/// effect when their map is next loaded.
/// </summary>
public sealed class MapObjectsChangesManager : IManager, IServerResettableModule
{
    private readonly StorageManager storage = ManagerFactory.GetManager<StorageManager>();
    private readonly ConfigManager configs = ManagerFactory.GetManager<ConfigManager>();
    private string? currentMapId;

    public void SetWorld(EntityWorld world) => currentMapId = world.Singleton<C_CurrentMapConfig>().MapConfig.Id;

    public void ChangeMapObject(IChangeMapObjectData change)
    {
        var mapId = change.TargetObjectFullIdTag.MapId;
        if (mapId == currentMapId)
            LogError($"Object changes [{change.ChangeType}] for current map must be handled in other place");
        else if (configs.GameConfig.MapConfigs.Find(map => map.Id == mapId) is not { } map)
            LoggerUtils.Error(HandlerTagOf(change), $"Can not find map config for id {mapId}.");
        else if (change is ChangeMapObjectPositionData move)
            new ChangeMapObjectPositionHandler(storage).HandleMapObject(map, move);
        else if (change is EnableMonsterChangeData monster)
            new EnableMonsterChangeHandler(storage).HandleMapObject(monster);
        else
            LogError($"Can not find handler for type {change.ChangeType}");
    }

    public void Reset() => currentMapId = null;

    /// <summary>The handlers report a missing map under their own names.</summary>
    private static string HandlerTagOf(IChangeMapObjectData change) =>
        change is EnableMonsterChangeData ? nameof(EnableMonsterChangeHandler) : "ChangeMapObjectMoveHandler";

    private static void LogError(string text) => LoggerUtils.Error(nameof(MapObjectsChangesManager), text);
}

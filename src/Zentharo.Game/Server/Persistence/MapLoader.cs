/*
 * Reads what the save holds for one map and builds the WorldSerializable from it. Load passes
 * nearly every kind of object through Index, which reads the map's records of that kind and
 * settles duplicates. Loading can also write: a missing map record is created, and duplicate
 * chests are deleted.
 */
using Zentharo.Game.Server.Persistence.Database;

namespace Zentharo.Game.Server.Persistence;

/// <summary>Gathers the records of one map under their keys. Of two with one key, the older counts.</summary>
internal sealed class MapLoader(DocDbStorageHandler storage, string mapId)
{
    /// <summary>The map's own record first, then the hero, then each kind of object in a fixed order.</summary>
    public WorldSerializable Load(Func<HeroSerializable> loadHero)
    {
        // The initializer runs from top to bottom, so a new map record is already handed to the
        // storage when loadHero is called. The workbenches with a launched contract are the one
        // list read across all maps.
        var world = new WorldSerializable
        {
            Map = storage.GetFirst<MapSerializable>(DocumentFilter.MapNamed(mapId)) ?? NewMap(),
            Hero = loadHero(),
            HexesByHexId = Index("Hex", (HexSerializable hex) => hex.HexId),
            UnlockersByEntityId = Index(
                "Unlocker for lockable",
                (UnlockerSerializable unlocker) => unlocker.LockableEntityId
            ),
            ConvertersById = Index("Converter", (ConverterSerializable converter) => converter.Id),
            ChestsById = Index("Chest", (ChestSerializable chest) => chest.ChestId, DeleteChest),
            WorkbenchesById = Index("Workbench", (WorkbenchSerializable workbench) => workbench.Id),
            WorkbenchesWithLaunchedContract = storage.GetAll<WorkbenchSerializable>().FindAll(IsWorkingElsewhere),
            ObstaclesById = Index("Obstacle", (ObstacleSerializable obstacle) => obstacle.Id),
            StateableObstaclesById = Index(
                "StateableObstacle",
                (StateableObstacleSerializable obstacle) => obstacle.Id
            ),
        };
        world.SetDeposits(Index("Deposit", (DepositSerializable deposit) => deposit.Id));
        world.SetNonRecoverableDepositsById(
            Index("NonRecoverableDeposit", (NonRecoverableDepositSerializable deposit) => deposit.Id)
        );
        world.LockableObjectsById = Index("LockableObject", (LockableObjectSerializable lockable) => lockable.Id);
        world.TeleportById = Index("Teleport", (TeleportSerializable teleport) => teleport.Id);
        world.MonsterById = Index("Monster", (MonsterSerializable monster) => monster.Id);
        world.InteractionButtonById = Index("InteractionButton", (InteractionButtonSerializable button) => button.Id);
        return world;
    }

    /// <summary>
    /// The new record is saved at once, so that a later load finds it instead of making another.
    /// </summary>
    private MapSerializable NewMap()
    {
        var map = new MapSerializable { MapName = mapId };
        storage.SaveSerializable(map);
        return map;
    }

    /// <summary>
    /// DateTime.MinValue stands for no contract started. While map A is loaded, a workbench of map
    /// B with a start time is listed; one of map A is not, as WorkbenchesById already covers it.
    /// </summary>
    private bool IsWorkingElsewhere(WorkbenchSerializable workbench) =>
        workbench.MapId != mapId && workbench.CurrentContractStartTime != DateTime.MinValue;

    /// <summary>
    /// Deletes by ObjectId, because duplicates share their ChestId and a filter on that would match
    /// the kept chest too.
    /// </summary>
    private void DeleteChest(ChestSerializable chest) =>
        storage.Write(SaveChange.Delete(SaveCollections.Of<ChestSerializable>(), DocumentFilter.ById(chest.ObjectId)));

    /// <summary>
    /// Keys must be unique only within one map and one kind, since each call reads just those
    /// records.
    /// </summary>
    private Dictionary<TKey, T> Index<TKey, T>(string kind, Func<T, TKey> keyOf, Action<T>? removeDuplicate = null)
        where TKey : notnull
        where T : AMapObjectSerializable
    {
        var index = new Dictionary<TKey, T>();
        foreach (var record in storage.GetAll<T>(DocumentFilter.OnMap(mapId)))
        {
            // TryAdd leaves the first record in place and returns false for the next. Of two
            // chests with id 7, the second is logged and deleted; of two hexes with one id, the
            // second is logged and left out of the index, but stays in the save, so the next load
            // reports it again.
            if (index.TryAdd(keyOf(record), record))
                continue;

            var remedy = removeDuplicate is null ? "" : ", remove duplicate";
            LoggerUtils.Error(
                "StorageManager.LoadWorld",
                $"[{mapId}] {kind} with id {keyOf(record)} duplicated{remedy}"
            );
            removeDuplicate?.Invoke(record);
        }
        return index;
    }
}

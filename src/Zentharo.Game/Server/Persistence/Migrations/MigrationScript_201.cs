/*
 * Gives new entity ids to the objects of all maps but the first, and to features and bonuses whose
 * ids are missing or taken. Renumbering reads the first map's ids and counter when it is created,
 * before anything is rewritten. Run then draws each new id from nextId and notes old against new
 * in two dictionaries, by which links are corrected afterwards. At the end the counter is stored
 * with the player.
 */
using LiteDB;

namespace Zentharo.Game.Server.Persistence.Migrations;

/// <summary>Entity ids were counted per map. From now on one counter, kept by the player, serves all maps.</summary>
public sealed class MigrationScript_201 : IMigrationScript
{
    /// <summary>The map whose objects keep their ids.</summary>
    private const string FirstMapId = "planet02";
    private const int FirstFreeId = 3;

    /// <summary>
    /// Serves both to collect the ids to keep and to renumber the rest, so a collection left out
    /// here would have neither done.
    /// </summary>
    private static readonly string[] MapObjects =
    [
        "Chests",
        "Converters",
        "Deposits",
        "Hexes",
        "InteractionButtons",
        "LockableObjects",
        "Monsters",
        "NonRecoverableDeposits",
        "Obstacles",
        "Teleports",
        "Unlockers",
        "Workbenches",
    ];

    public int ContentVersion => 201;

    public void Migrate(StorageManager storage, QuestTreeConfig questTree) => new Renumbering(storage).Run();

    private sealed class Renumbering(StorageManager storage)
    {
        private readonly Dictionary<int, int> newIds = [];

        /// <summary>Ids were unique only within a map.</summary>
        private readonly Dictionary<(string MapId, int OldId), int> newIdsOnOtherMaps = [];
        private readonly HashSet<int> keptIds =
        [
            .. MapObjects
                .SelectMany(storage.LoadItems)
                .Where(item => item["MapId"] == FirstMapId)
                .Select(item => item["EntityId"].AsStoredInt32),
        ];
        /// <summary>
        /// Without a record of the first map, counting starts at 3.
        /// </summary>
        private int nextId =
            storage.LoadItems("Maps").Find(map => map["MapName"] == FirstMapId)?["LastAvailableEntityId"].AsStoredInt32
            ?? FirstFreeId;

        public void Run()
        {
            // Features go before bonuses, because RenumberBonus looks its links up in newIds,
            // which only RenumberFeature fills.
            RenumberFeature("Skins");
            RenumberFeature("DoubleGather");
            storage.Rewrite("Bonuses", RenumberBonus);
            foreach (var collection in MapObjects)
                storage.Rewrite(collection, RenumberIfOnOtherMap);
            // An unlocker names what it opens by id, and would otherwise lose what was paid into it.
            storage.Rewrite("Unlockers", FollowRenumberedLockable);

            var player = storage.LoadPlayerData();
            player.LastAvailableEntityId = nextId;
            storage.SavePlayerData(player);
        }

        /// <summary>
        /// With nextId at 40 and 12 kept on the first map, the ids 12, 45 and null are replaced,
        /// while 20 stays.
        /// </summary>
        private bool IsUnusable(BsonValue id) =>
            id.IsNull || id.AsStoredInt32 >= nextId || keptIds.Contains(id.AsStoredInt32);

        private void RenumberFeature(string collection)
        {
            if (storage.LoadItems(collection) is not [var feature, ..] || !IsUnusable(feature["EntityId"]))
                return;

            // Noted before the counter moves on, so the entry and the feature get the same id.
            if (!feature["EntityId"].IsNull)
                newIds[feature["EntityId"].AsStoredInt32] = nextId;
            feature["EntityId"] = nextId++;
            storage.SaveItem(collection, feature);
        }

        private void RenumberBonus(BsonDocument bonus)
        {
            if (IsUnusable(bonus["EntityId"]))
                bonus["EntityId"] = nextId++;
            foreach (var link in (string[])["ParentEntityId", "ProducerEntityId"])
            {
                if (newIds.TryGetValue(bonus[link].AsStoredInt32, out var id))
                    bonus[link] = id;
            }
        }

        private void RenumberIfOnOtherMap(BsonDocument item)
        {
            if (item["MapId"].IsNull || item["MapId"] == FirstMapId)
                return;

            // With nextId at 40, object 7 on CorpBase becomes 40 and object 7 on Industrion 41,
            // each under its own key. TryAdd keeps the first entry if an id occurs twice on one
            // map.
            if (item["EntityId"].IsInt32)
                newIdsOnOtherMaps.TryAdd((item["MapId"].AsStoredString!, item["EntityId"].AsInt32), nextId);
            item["EntityId"] = nextId++;
        }

        private void FollowRenumberedLockable(BsonDocument unlocker)
        {
            // An unlocker on the first map finds no entry, as that map's objects were never noted,
            // and keeps its link.
            if (
                unlocker["MapId"].IsString
                && unlocker["LockableEntityId"].IsInt32
                && newIdsOnOtherMaps.TryGetValue(
                    (unlocker["MapId"].AsString, unlocker["LockableEntityId"].AsInt32),
                    out var id
                )
            )
                unlocker["LockableEntityId"] = id;
        }
    }
}

using Zentharo.Game.Server.Persistence.Database;

namespace Zentharo.Game.Server.Persistence;

// A deletion that is a step of play goes to the file with that frame's batch, though reads see it at once.
// Whole collections are emptied immediately.
public sealed partial class StorageManager
{
    public void DeleteUnlocker(ObjectId id) => DeleteRecord<UnlockerSerializable>(id);

    public void DeleteBonus(ObjectId id) => DeleteRecord<BonusSerializable>(id);

    public void DeleteQuest(ObjectId id) => DeleteRecord<QuestSerializable>(id);

    public void DeleteDayRewards() =>
        storage.DeleteWithNextBatch(SaveCollections.Of<DayRewardSerializable>(), DocumentFilter.All);

    public void DeleteMap(string mapId)
    {
        storage.DeleteWithNextBatch(SaveCollections.Of<MapSerializable>(), DocumentFilter.MapNamed(mapId));
        foreach (var collection in SaveCollections.MapObjects)
            storage.DeleteWithNextBatch(collection, DocumentFilter.OnMap(mapId));
    }

    public void DeleteCollection<T>()
        where T : ISerializable => DeleteCollections([SaveCollections.Of<T>()]);

    public void DeleteAllQuests() => DeleteCollection<QuestSerializable>();

    public void DeleteAllOffers() => DeleteCollection<OfferSerializable>();

    public void DeleteAllRaids() => DeleteCollection<RaidsSerializable>();

    public void DeleteAllDailyDeals() => DeleteCollection<ShopDailyDealsSerializable>();

    public void DeleteAllMapsSaves() =>
        DeleteCollections(SaveCollections.MapObjects.Prepend(SaveCollections.Of<MapSerializable>()));

    /// <summary>Deletes all progress. The game-time log stays.</summary>
    public void ClearStorage() => DeleteCollections(SaveCollections.Progress);

    private void DeleteRecord<T>(ObjectId id)
        where T : ISerializable
    {
        // An entity that changed earlier in the frame of its removal must not bring its record back.
        foreach (var (entity, recordId) in marked)
        {
            if (id.Equals(recordId))
                marked.Remove(entity);
        }
        storage.DeleteWithNextBatch(SaveCollections.Of<T>(), DocumentFilter.ById(id));
    }

    private void DeleteCollections(IEnumerable<string> collections) =>
        InTransaction(() =>
        {
            foreach (var collection in collections)
                storage.Write(SaveChange.Delete(collection, DocumentFilter.All));
        });
}

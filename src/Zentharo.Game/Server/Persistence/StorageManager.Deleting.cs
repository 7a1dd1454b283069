using Zentharo.Game.Server.Persistence.Database;

namespace Zentharo.Game.Server.Persistence;

// A deletion that is a step of play goes to the file with that frame's batch, or ahead of the next write to its
// collection, and reads see it at once. One that belongs to an entity, a record that the entity's change makes void,
// goes only with the save step that writes that change: it waits while the change is held back, is given up with a held
// entity that is gone, and once the entity's world ends goes with the next save step unless its change was held.
// Whole collections are emptied at once.
public sealed partial class StorageManager
{
    /// <param name="belongsTo">The lockable that the platform opened, or that is taken off with it.</param>
    public void DeleteUnlocker(ObjectId id, Entity belongsTo = default) =>
        DeleteRecord<UnlockerSerializable>(id, belongsTo);

    /// <param name="belongsTo">The entity that held the bonus.</param>
    public void DeleteBonus(ObjectId id, Entity belongsTo = default) => DeleteRecord<BonusSerializable>(id, belongsTo);

    /// <param name="belongsTo">The quest whose step the sub-quest was.</param>
    public void DeleteQuest(ObjectId id, Entity belongsTo = default) => DeleteRecord<QuestSerializable>(id, belongsTo);

    /// <param name="belongsTo">The calendar whose new cycle replaces the days.</param>
    public void DeleteDayRewards(Entity belongsTo = default) =>
        Delete(SaveCollections.Of<DayRewardSerializable>(), DocumentFilter.All, belongsTo);

    /// <param name="belongsTo">The raid whose start or end clears the map.</param>
    public void DeleteMap(string mapId, Entity belongsTo = default)
    {
        Delete(SaveCollections.Of<MapSerializable>(), DocumentFilter.MapNamed(mapId), belongsTo);
        foreach (var collection in SaveCollections.MapObjects)
            Delete(collection, DocumentFilter.OnMap(mapId), belongsTo);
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

    private void DeleteRecord<T>(ObjectId id, Entity belongsTo)
        where T : ISerializable
    {
        marks.Unmark(id);
        Delete(SaveCollections.Of<T>(), DocumentFilter.ById(id), belongsTo);
    }

    /// <summary>A deletion that belongs to an entity marks it, and goes with the change that marks it.</summary>
    private void Delete(string collection, DocumentFilter filter, Entity belongsTo)
    {
        if (belongsTo.IsNull || !handlers.HasRecord(belongsTo))
        {
            storage.DeleteWithNextBatch(collection, filter);
            return;
        }
        storage.DeleteWithNextBatch(collection, filter, belongsTo, cause: marks.Mark(belongsTo));
    }

    private void DeleteCollections(IEnumerable<string> collections) =>
        InTransaction(() =>
        {
            foreach (var collection in collections)
                storage.Write(SaveChange.Delete(collection, DocumentFilter.All));
        });
}

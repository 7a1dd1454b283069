/*
 * Loads an obstacle's save record by map id and object id, or builds one from its config when
 * there is none. Nothing is saved here, so a caller that changes the record must store it itself.
 */
namespace Zentharo.Game.Server.Obstacles;

/// <summary>An obstacle's record; on a map never visited, a new one that gets its entity id when that map loads.</summary>
internal static class ObstacleRecords
{
    public static ObstacleSerializable LoadOrCreateRecord(this StorageManager storage, ObstacleConfig config) =>
        storage.LoadObstacle(config.FullIdTag.MapId, config.FullIdTag.Id)
        ?? new()
        {
            ObjectId = ObjectId.NewObjectId(),
            EntityId = Constants.DEFAULT_ENTITY_ID,
            MapId = config.FullIdTag.MapId,
            Id = config.FullIdTag.Id,
            IsInteractionAreaShown = config.InteractionAreaVisible,
        };

    public static StateableObstacleSerializable LoadOrCreateRecord(
        this StorageManager storage,
        StateableObstacleConfig config
    ) => storage.LoadStateableObstacle(config.FullIdTag.MapId, config.FullIdTag.Id) ?? NewRecord(config);

    /// <summary>
    /// Kept apart from the loading so that S_StateableObstacleState, which has already looked for a
    /// saved record, can build one without a second load. The interaction area starts out as the
    /// config has it.
    /// </summary>
    public static StateableObstacleSerializable NewRecord(StateableObstacleConfig config) =>
        new()
        {
            ObjectId = ObjectId.NewObjectId(),
            EntityId = Constants.DEFAULT_ENTITY_ID,
            MapId = config.FullIdTag.MapId,
            Id = config.FullIdTag.Id,
            IsInteractionAreaShown = config.InteractionAreaVisible,
        };
}

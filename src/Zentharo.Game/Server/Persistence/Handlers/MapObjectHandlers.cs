/*
 * Builds the saved records of objects placed on a map: deposits, obstacles, chests and interaction
 * buttons. Each handler reads one entity and returns a new record, with no state shared between
 * handlers. Deposits take their map from the entity's CurrentMapName, while the other objects take
 * both map id and id from the tag in their config. The rest of each record is the progress of that
 * kind of object.
 */
namespace Zentharo.Game.Server.Persistence.Handlers;

public sealed class DepositSerializableHandler : ISerializableHandler<DepositSerializable>
{
    /// <summary>
    /// Only identity is written for this kind of deposit, so its health and remaining amount are
    /// not part of the save.
    /// </summary>
    public DepositSerializable GetEntityInSavingFormat(Entity entity) =>
        new()
        {
            ObjectId = entity.RecordId,
            EntityId = entity.PersistentId,
            MapId = entity.CurrentMapName,
            Id = entity.Get<C_ResourceDepositConfig>().Config.Id,
        };
}

public sealed class NonRecoverableDepositSerializableHandler : ISerializableHandler<NonRecoverableDepositSerializable>
{
    /// <summary>
    /// Health, partial damage and remaining amount are three separate components and all are
    /// stored, so a half-worked deposit keeps its exact progress. The entity must have all three.
    /// </summary>
    public NonRecoverableDepositSerializable GetEntityInSavingFormat(Entity entity) =>
        new()
        {
            ObjectId = entity.RecordId,
            EntityId = entity.PersistentId,
            MapId = entity.CurrentMapName,
            Id = entity.Get<C_ResourceDepositConfig>().Config.Id,
            Hp = entity.Get<C_HealthPoints>().HealthPoints,
            PartialDamage = entity.Get<C_ResourceDepositPartialDamage>().PartialDamage,
            RemainingResourceAmount = entity.Get<C_ResourceDepositRemainingResourceAmount>().Amount,
        };
}

public sealed class ObstacleSerializableHandler : ISerializableHandler<ObstacleSerializable>
{
    /// <summary>
    /// TransformIdx is stored as an index, not as a position, so it has meaning only together with
    /// the list it points into.
    /// </summary>
    public ObstacleSerializable GetEntityInSavingFormat(Entity entity)
    {
        var tag = entity.Get<C_ObstacleConfig>().Config.FullIdTag;
        return new()
        {
            ObjectId = entity.RecordId,
            EntityId = entity.PersistentId,
            MapId = tag.MapId,
            Id = tag.Id,
            IsInteractionAreaShown = entity.IsInteractionAreaShown,
            TransformIdx = entity.Get<C_ObstacleTransformIdx>().Index,
        };
    }
}

public sealed class StateableObstacleSerializableHandler : ISerializableHandler<StateableObstacleSerializable>
{
    /// <summary>
    /// The record is that of a plain obstacle plus StateIdx. That field is a short, so Idx has to
    /// lie between -32768 and 32767 to come through the cast unchanged; 3, for instance, is stored
    /// as 3.
    /// </summary>
    public StateableObstacleSerializable GetEntityInSavingFormat(Entity entity)
    {
        var tag = entity.Get<C_StateableObstacleConfig>().Config.FullIdTag;
        return new()
        {
            ObjectId = entity.RecordId,
            EntityId = entity.PersistentId,
            MapId = tag.MapId,
            Id = tag.Id,
            IsInteractionAreaShown = entity.IsInteractionAreaShown,
            TransformIdx = entity.Get<C_ObstacleTransformIdx>().Index,
            StateIdx = (short)entity.Get<C_Index>().Idx,
        };
    }
}

public sealed class ChestSerializableHandle : ISerializableHandler<ChestSerializable>
{
    public ChestSerializable GetEntityInSavingFormat(Entity entity)
    {
        var tag = entity.Get<C_ChestConfig>().Config.FullIdTag;
        // IsDissolved is derived from a missing tag: a chest that still has C_EntityIdCleanupTag
        // is stored as false, one without it as true. Adding or removing that tag for another
        // purpose would therefore change what is saved. The cooldown start is written in both
        // cases.
        return new()
        {
            ObjectId = entity.RecordId,
            EntityId = entity.PersistentId,
            MapId = tag.MapId,
            ChestId = tag.Id,
            IsShown = entity.IsShown,
            // The server takes this tag from a chest that is used up.
            IsDissolved = !entity.Has<C_EntityIdCleanupTag>(),
            CooldownStartTime = entity.Get<C_Cooldown>().StartTime,
        };
    }
}

public sealed class InteractionButtonSerializableHandler : ISerializableHandler<InteractionButtonSerializable>
{
    /// <summary>
    /// IsUsed is the only progress a button keeps; the other fields identify it.
    /// </summary>
    public InteractionButtonSerializable GetEntityInSavingFormat(Entity entity)
    {
        var tag = entity.Get<C_InteractionButtonConfig>().Config.FullIdTag;
        return new()
        {
            ObjectId = entity.RecordId,
            EntityId = entity.PersistentId,
            MapId = tag.MapId,
            Id = tag.Id,
            IsUsed = entity.Get<C_InteractionButtonData>().IsUsed,
        };
    }
}

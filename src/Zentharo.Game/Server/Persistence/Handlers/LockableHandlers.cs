/*
 * Builds the saved records of hexes, unlockers, lockable objects and teleports. Each handler reads
 * one entity and returns a new record that joins its identity with its shown and unlocked state.
 * Hexes take their map id from their config and work out the unlocked state from a lock component,
 * while the others use the entity's CurrentMapName and IsUnlocked.
 */
namespace Zentharo.Game.Server.Persistence.Handlers;

public sealed class HexSerializableHandle : ISerializableHandler<HexSerializable>
{
    /// <summary>
    /// A hex has no id of its own in the tag that is used here: HexId is computed from its
    /// coordinates, so changing what ToId returns would change the ids written for the same hexes.
    /// </summary>
    public HexSerializable GetEntityInSavingFormat(Entity entity)
    {
        var hex = entity.Get<C_HexConfig>().HexConfig;
        return new()
        {
            ObjectId = entity.RecordId,
            EntityId = entity.PersistentId,
            MapId = hex.FullIdTag.MapId,
            HexId = hex.Coords.ToId(),
            IsShown = entity.IsShown,
            // Unlike other lockables, a hex counts as unlocked from the moment it starts to rise.
            IsUnlocked = !entity.Has<C_LockableLockState_Locked>(),
        };
    }
}

public sealed class UnlockerSerializableHandler : ISerializableHandler<UnlockerSerializable>
{
    /// <summary>
    /// The link to the lockable is stored as the target's PersistentId, the same kind of id that
    /// records hold in EntityId, and not as its RecordId. C_LockableLink must therefore point to an
    /// entity when the unlocker is saved.
    /// </summary>
    public UnlockerSerializable GetEntityInSavingFormat(Entity entity) =>
        new()
        {
            ObjectId = entity.RecordId,
            EntityId = entity.PersistentId,
            MapId = entity.CurrentMapName,
            LockableEntityId = entity.Get<C_LockableLink>().Entity.PersistentId,
            IsShown = entity.IsShown,
            IsUnlocked = entity.IsUnlocked,
            Inventory = entity.StoredInventory,
        };
}

public sealed class LockableObjectSerializableHandler : ISerializableHandler<LockableObjectSerializable>
{
    /// <summary>
    /// The id comes from the config tag but the map from the entity. IsTurnedOn is stored apart
    /// from IsUnlocked, as neither is derived from the other here.
    /// </summary>
    public LockableObjectSerializable GetEntityInSavingFormat(Entity entity) =>
        new()
        {
            ObjectId = entity.RecordId,
            EntityId = entity.PersistentId,
            MapId = entity.CurrentMapName,
            Id = entity.Get<C_LockableObjectConfig>().Config.FullIdTag.Id,
            IsShown = entity.IsShown,
            IsUnlocked = entity.IsUnlocked,
            IsTurnedOn = entity.Get<C_LockableObjectData>().IsTurnedOn,
            IsInteractionAreaShown = entity.IsInteractionAreaShown,
        };
}

public sealed class TeleportSerializableHandler : ISerializableHandler<TeleportSerializable>
{
    public TeleportSerializable GetEntityInSavingFormat(Entity entity) =>
        new()
        {
            ObjectId = entity.RecordId,
            EntityId = entity.PersistentId,
            MapId = entity.CurrentMapName,
            Id = entity.Get<C_TeleportConfig>().Config.FullIdTag.Id,
            IsShown = entity.IsShown,
            IsUnlocked = entity.IsUnlocked,
        };
}

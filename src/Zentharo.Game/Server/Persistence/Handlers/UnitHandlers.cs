/*
 * Makes the records of the hero and of monsters from their components, keeping no state between
 * calls. Both need C_ObjectId and C_EntityId on the entity.
 */
namespace Zentharo.Game.Server.Persistence.Handlers;

public sealed class HeroSerializableHandle : ISerializableHandler<HeroSerializable>
{
    public HeroSerializable GetEntityInSavingFormat(Entity entity) =>
        new()
        {
            ObjectId = entity.RecordId,
            EntityId = entity.PersistentId,
            Inventory = entity.StoredInventory,
            Health = entity.Get<C_HealthPoints>().HealthPoints,
        };
}

public sealed class MonsterSerializableHandler : ISerializableHandler<MonsterSerializable>
{
    public MonsterSerializable GetEntityInSavingFormat(Entity entity)
    {
        // The map comes from the monster's own config, not from the map being played. MapLoader
        // indexes a map's monsters by Id, so the Id must be unique within its map.
        var config = entity.Get<C_MonsterConfig>().Config;
        return new()
        {
            ObjectId = entity.RecordId,
            EntityId = entity.PersistentId,
            MapId = config.FullIdTag.MapId,
            Id = config.Id,
            State = entity.Get<C_MonsterState>().State,
        };
    }
}

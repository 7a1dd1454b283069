/*
 * Turns converters and workbenches into saved records. Each call reads the entity's contract
 * process, stored inventory and identity, and builds a new record without changing the entity. The
 * two handlers share no state and differ mainly in where the map id comes from.
 */
namespace Zentharo.Game.Server.Persistence.Handlers;

public sealed class ConverterSerializableHandler : ISerializableHandler<ConverterSerializable>
{
    public ConverterSerializable GetEntityInSavingFormat(Entity entity) =>
        new()
        {
            ObjectId = entity.RecordId,
            EntityId = entity.PersistentId,
            // A converter of another map may be at work in this world.
            MapId = entity.Get<C_MainMapId>().MapId,
            Id = entity.Get<C_ConverterConfig>().Config.Id,
            Inventory = entity.StoredInventory,
            CurrentContractStartTime = entity.Get<C_ContractProcess>().Time,
        };
}

public sealed class WorkbenchSerializableHandler : ISerializableHandler<WorkbenchSerializable>
{
    public WorkbenchSerializable GetEntityInSavingFormat(Entity entity)
    {
        // Map id and id are both taken from this one tag, so the pair names the configured
        // workbench whatever map is loaded; converters read their map from C_MainMapId instead.
        var tag = entity.Get<C_WorkbenchConfig>().Config.FullIdTag;
        return new()
        {
            ObjectId = entity.RecordId,
            EntityId = entity.PersistentId,
            MapId = tag.MapId,
            Id = tag.Id,
            Inventory = entity.StoredInventory,
            CurrentContractIdx = entity.Get<C_CurrentContract>().Idx,
            CurrentContractStartTime = entity.Get<C_ContractProcess>().Time,
            LastFinishedContractIdx = entity.Get<C_LastFinishedContract>().Idx,
        };
    }
}

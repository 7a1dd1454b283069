using R3;

namespace Zentharo.Game.App;

/// <summary>Maps the persistent ids, by which messages and saves name entities, to the entities of one world.</summary>
public class EntityRegistry : IManager, IResettableModule
{
    private const int FirstLocalId = -1000;

    private readonly Dictionary<int, Entity> entities = [];
    private readonly ReactiveProperty<int> lastAvailableEntityId = new(0);
    private int? nextLocalId;

    /// <summary>The id that the next new entity gets.</summary>
    public ReadOnlyReactiveProperty<int> LastAvailableEntityId => lastAvailableEntityId;

    public void SetLasAvailableEntityId(int id) => lastAvailableEntityId.Value = id;

    public int GetNextEntityId() => nextLocalId-- ?? lastAvailableEntityId.Value++;

    /// <summary>
    /// For the client, once its world is composed: what it makes from now on is unknown to the server, and gets negative
    /// ids, which cannot collide with those that the server hands out and sends.
    /// </summary>
    public void SwitchToLocalIds() => nextLocalId = FirstLocalId;

    /// <summary>Gives the entity its stored id, or the next free one when it has none yet.</summary>
    public int RegisterEntity(Entity entity, int id = Constants.NoEntityId)
    {
        id = CheckAndRegisterEntityId(entity, id);
        entity.Add(new C_EntityId(id)).Add<C_EntityIdCleanupTag>();
        return id;
    }

    /// <summary>The id is taken at once; the entity gets its components when the buffer plays back.</summary>
    public int RegisterEntity(CommandBuffer commands, Entity entity, int id = Constants.NoEntityId)
    {
        id = CheckAndRegisterEntityId(entity, id);
        commands.Add(entity, new C_EntityId(id));
        commands.Add<C_EntityIdCleanupTag>(entity);
        return id;
    }

    public void UnregisterEntity(int id) => entities.Remove(id);

    /// <returns>The null entity when none has the id.</returns>
    public Entity GetEntity(int id) => entities.GetValueOrDefault(id);

    public void Reset()
    {
        entities.Clear();
        nextLocalId = null;
        lastAvailableEntityId.Value = 0;
    }

    private int CheckAndRegisterEntityId(Entity entity, int id)
    {
        if (id is Constants.NoEntityId or Constants.DEFAULT_ENTITY_ID)
            id = GetNextEntityId();
        else if (id >= lastAvailableEntityId.Value)
            lastAvailableEntityId.Value = id + 1;

        if (entities.TryGetValue(id, out var earlier))
            LoggerUtils.Error(
                nameof(EntityRegistry),
                $"Register new entity [{entity.Name}] with EntityId=[{id}], but already has entity [{earlier.Name}] with same entityId"
            );
        entities[id] = entity;
        return id;
    }
}

public sealed class ServerEntityRegistry : EntityRegistry, IServerResettableModule;

public sealed class ClientEntityRegistry : EntityRegistry, IClientResettableModule;

/*
 * Creates the service container of a new server world and registers the network link, the tile
 * registry and the managers in it. ServerWorldBuilder adds this system first, because the systems
 * added by type after it receive their constructor arguments from this container. A service that
 * such a system asks for therefore has to be registered here.
 */
using static Zentharo.Game.App.ManagerFactory;

namespace Zentharo.Game.Server.Sessions;

/// <summary>Fills the world's container as it is added, so that the systems after it can be constructed.</summary>
public sealed class S_InitSingletonesForServerWorld(TileRegistry tiles) : EntitySystem
{
    protected override void OnCreate()
    {
        var link = NetworkAdapterFactory.Instance;
        var services = World.CreateServices();
        services.Add(link.ServerAdapter);
        services.Add(link.ServerNetworkMessageDispatcher);
        // Managers are fetched from ManagerFactory, the same source ServerState uses, so the
        // states and the systems work with the same StorageManager.
        services.AddInject(GetManager<ConfigManager>());
        services.Add(tiles);
        services.AddInject(GetManager<PoolManager>());
        services.AddInject(GetManager<AnalyticsController>());
        services.AddInject(GetManager<ServerEntityRegistry>());
        services.AddInject(GetManager<StorageManager>());
        services.AddInject(GetManager<EventManager>());
        services.AddInject(GetManager<ServerTransactionManager>());
        services.AddInject(GetManager<ServerLockableManager>());
        services.Add(GetManager<ServerActiveQuestManager>());
        services.Add(GetManager<ServerQuestManager>());
        services.Add(GetManager<ServerBonusManager>());
        services.AddInject(GetManager<ServerInteractionAreaManager>());
        services.Add<ServerQuestPointerEntityFactory>();
        services.Add(GetManager<ServerOffersTokenTriggersManager>());
        StatisticContainers.Create(World);
        // This one is registered by type alone, so the container supplies the instance instead of
        // ManagerFactory.
        services.AddInject<DailyRewardManager>();
        services.AddInject(GetManager<MapObjectsChangesManager>());
        services.Add(GetManager<LocalStatisticManager>());
    }
}

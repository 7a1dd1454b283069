namespace Zentharo.Game.Messaging;

/// <summary>
/// Owns the two dispatchers and the adapter that joins them. A client reset drops what the server sent to the old
/// client world and was not yet delivered.
/// </summary>
public sealed class NetworkAdapterFactory : IManager, IClientResettableModule
{
    private readonly LocalNetworkAdapter adapter;

    public NetworkAdapterFactory() =>
        adapter = new LocalNetworkAdapter(ClientNetworkMessageDispatcher, ServerNetworkMessageDispatcher);

    public static NetworkAdapterFactory Instance => ManagerFactory.GetManager<NetworkAdapterFactory>();

    public ClientNetworkMessageDispatcher ClientNetworkMessageDispatcher { get; } = new();

    public ServerNetworkMessageDispatcher ServerNetworkMessageDispatcher { get; } = new();

    public IClientAdapter ClientAdapter => adapter;

    public IServerAdapter ServerAdapter => adapter;

    // Being client-resettable mends a fault: the client dispatcher is kept here, not in the registry, so without this
    // the messages queued for the old session would be delivered into the next one's world.
    public void Reset() => ClientNetworkMessageDispatcher.Reset();
}

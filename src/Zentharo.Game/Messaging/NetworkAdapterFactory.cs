namespace Zentharo.Game.Messaging;

/// <summary>Owns the two dispatchers and the adapter that joins them.</summary>
public sealed class NetworkAdapterFactory : IManager
{
    private readonly LocalNetworkAdapter adapter;

    public NetworkAdapterFactory() =>
        adapter = new LocalNetworkAdapter(ClientNetworkMessageDispatcher, ServerNetworkMessageDispatcher);

    public static NetworkAdapterFactory Instance => ManagerFactory.GetManager<NetworkAdapterFactory>();

    public ClientNetworkMessageDispatcher ClientNetworkMessageDispatcher { get; } = new();

    public ServerNetworkMessageDispatcher ServerNetworkMessageDispatcher { get; } = new();

    public IClientAdapter ClientAdapter => adapter;

    public IServerAdapter ServerAdapter => adapter;
}

namespace Zentharo.Game.Messaging;

/// <summary>Joins the two sides of one process: the message object itself travels, not its byte form.</summary>
public sealed class LocalNetworkAdapter(ClientNetworkMessageDispatcher client, ServerNetworkMessageDispatcher server)
    : IClientAdapter,
        IServerAdapter
{
    public event Action? OnConnectRequested;

    public void Connect() => OnConnectRequested?.Invoke();

    public void ClientSendMessage(IToServer message) => server.Receive(message);

    public void ClientSendMessage<T>()
        where T : ANetworkMessage<T>, IToServer, new() => server.Receive(BorrowableObject<T>.Spawn());

    public void ServerSendMessage(IToClient message) => client.Receive(message);

    public void ServerSendMessage<T>()
        where T : ANetworkMessage<T>, IToClient, new() => client.Receive(BorrowableObject<T>.Spawn());
}

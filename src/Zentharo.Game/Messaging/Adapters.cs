namespace Zentharo.Game.Messaging;

/// <summary>The client's end of the link.</summary>
public interface IClientAdapter
{
    void Connect();

    /// <summary>Hands over the message and its borrow: the sender does not touch it again.</summary>
    void ClientSendMessage(IToServer message);

    /// <summary>Sends a message that has no fields.</summary>
    void ClientSendMessage<T>()
        where T : ANetworkMessage<T>, IToServer, new();
}

/// <summary>The server's end of the link.</summary>
public interface IServerAdapter
{
    event Action? OnConnectRequested;

    /// <summary>Hands over the message and its borrow: the sender does not touch it again.</summary>
    void ServerSendMessage(IToClient message);

    /// <summary>Sends a message that has no fields.</summary>
    void ServerSendMessage<T>()
        where T : ANetworkMessage<T>, IToClient, new();
}

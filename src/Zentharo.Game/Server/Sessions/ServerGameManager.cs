namespace Zentharo.Game.Server.Sessions;

/// <summary>Answers the client's request to connect.</summary>
public sealed class ServerGameManager : IDisposable
{
    private readonly IServerAdapter adapter = NetworkAdapterFactory.Instance.ServerAdapter;

    public ServerGameManager() => adapter.OnConnectRequested += Accept;

    public void Dispose() => adapter.OnConnectRequested -= Accept;

    private void Accept() => adapter.ServerSendMessage<ConnectionEstablishedNetworkMessage>();
}

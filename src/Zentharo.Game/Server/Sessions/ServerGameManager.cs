namespace Zentharo.Game.Server.Sessions;

/// <summary>Answers the client's request to connect.</summary>
public sealed class ServerGameManager : IDisposable
{
    private readonly IServerAdapter adapter = NetworkAdapterFactory.Instance.ServerAdapter;

    static ServerGameManager() => HostState.OnReset(() => IsDailyChecked = false);

    public ServerGameManager() => adapter.OnConnectRequested += Accept;

    /// <summary>Whether the daily-reward calendar has been brought up to date in this run of the program.</summary>
    public static bool IsDailyChecked { get; set; }

    public void Dispose() => adapter.OnConnectRequested -= Accept;

    private void Accept() => adapter.ServerSendMessage<ConnectionEstablishedNetworkMessage>();
}

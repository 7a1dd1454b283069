/*
 * Connects the client on entry and leaves once the dispatcher delivers the connection message.
 */
namespace Zentharo.Game.App.States;

public sealed class ConnectToServerState() : StartupState(GameFSMTriggerType.ServerConnected)
{
    private readonly NetworkAdapterFactory link = NetworkAdapterFactory.Instance;
    private IDisposable? subscription;

    public override void OnEnter()
    {
        // Subscribed before Connect, so that a message dispatched during that call still finds its
        // listener.
        subscription = link.ClientNetworkMessageDispatcher.Subscribe<ConnectionEstablishedNetworkMessage>(OnConnected);
        link.ClientAdapter.Connect();
    }

    public override void OnExit() => subscription?.Dispose();

    private void OnConnected(ConnectionEstablishedNetworkMessage message)
    {
        // Comes before Finish, which enters the next state before it returns.
        ManagerFactory.GetManager<LoadingScreenManager>().AddProgress(0.2f);
        Finish();
    }
}

namespace Zentharo.Game.App.States;

/// <summary>Waits until it is settled whether the local or the cloud save is played.</summary>
public sealed class RemoteStorageConfigureState() : StartupState(GameFSMTriggerType.RemoteConfigured)
{
    private readonly ClientEventManager events = ManagerFactory.GetManager<ClientEventManager>();
    private IDisposable? subscription;

    public override void OnEnter()
    {
        subscription = events.Subscribe<RemoteStorageConfiguredEvent>(_ => Finish());
        ManagerFactory.GetManager<RemoteStorageManager>().Init();
    }

    public override void OnExit()
    {
        subscription?.Dispose();
        ReportStep("Loading_RemoteStorageConfigureState");
    }
}

namespace Zentharo.Game.App.States;

/// <summary>Waits until it is settled whether the local or the cloud save is played.</summary>
public sealed class RemoteStorageConfigureState() : StartupState(GameFSMTriggerType.RemoteConfigured)
{
    private readonly ClientEventManager events = ManagerFactory.GetManager<ClientEventManager>();
    private IDisposable? subscription;
    private bool isConfigured;

    public override void OnEnter()
    {
        subscription = events.Subscribe<RemoteStorageConfiguredEvent>(_ => isConfigured = true);
        ManagerFactory.GetManager<RemoteStorageManager>().Init();
    }

    /// <summary>Moves on in the frame's logic, wherever the sign-in ended.</summary>
    public override void OnLogic()
    {
        if (isConfigured)
            Finish();
    }

    public override void OnExit()
    {
        subscription?.Dispose();
        ReportStep("Loading_RemoteStorageConfigureState");
    }
}

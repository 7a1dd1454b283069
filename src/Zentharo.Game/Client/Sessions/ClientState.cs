using R3;

namespace Zentharo.Game.Client.Sessions;

/// <summary>A state of the client's machine. It listens to the server only while it is active.</summary>
/// <param name="loadingStep">The name under which the state's duration is reported when it ends.</param>
public abstract class ClientState(string? loadingStep = null)
    : BaseStateWithCastedFSM<ClientSessionData, ClientGameFSMStateTypes, ClientGameFSMTriggerTypes>
{
    private readonly NetworkAdapterFactory link = NetworkAdapterFactory.Instance;
    private readonly CompositeDisposable subscriptions = [];

    protected ClientSessionData Data => Fsm.Data;

    protected GameSerializable Save => Data.GameSerializable!;

    protected EntityWorld World => Data.World!;

    protected IClientAdapter Adapter => link.ClientAdapter;

    protected GameConfig GameConfig { get; } = ManagerFactory.GetManager<ConfigManager>().GameConfig;

    protected AnalyticsController Analytics { get; } = ManagerFactory.GetManager<AnalyticsController>();

    protected LoadingScreenManager LoadingScreen { get; } = ManagerFactory.GetManager<LoadingScreenManager>();

    protected SoundManager Sounds { get; } = ManagerFactory.GetManager<SoundManager>();

    public override void OnExit()
    {
        subscriptions.Clear();
        if (loadingStep is not null)
            ManagerFactory.GetManager<LoadingAnalyticsManager>().SendAnalyticsEvent(loadingStep);
    }

    protected void Listen<T>(Action<T> onMessage)
        where T : class, IToClient => subscriptions.Add(link.ClientNetworkMessageDispatcher.Subscribe(onMessage));

    /// <summary>Moves the loading bar on and enters the next state, before the call returns.</summary>
    protected void FinishStep(ClientGameFSMTriggerTypes trigger)
    {
        LoadingScreen.AddProgress(0.1f);
        Fsm.Trigger(trigger);
    }

    protected void TearDownWorld()
    {
        ManagerFactory.ResetManagers<IClientResettableModule>();
        World.Dispose();
        Data.World = null;
        Data.IsFirstMapLoad = false;
        Sounds.StopSoundsByType(SoundType.Background);
    }
}

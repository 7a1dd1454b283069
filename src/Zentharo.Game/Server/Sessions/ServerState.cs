/*
 * Gives the server states their common tools: the adapter, the storage, the session and message
 * subscriptions that end with the state. An override of OnExit has to call the base, or its
 * handlers would go on answering in other states.
 */
using R3;

namespace Zentharo.Game.Server.Sessions;

/// <summary>A state of the server's machine. It listens to the client only while it is active.</summary>
public abstract class ServerState
    : BaseStateWithCastedFSM<AdditionalDataContainer, ServerGameFSMStateTypes, ServerGameFSMTriggerTypes>
{
    private const string SessionKey = "Session";

    private readonly NetworkAdapterFactory link = NetworkAdapterFactory.Instance;
    private readonly CompositeDisposable subscriptions = [];

    protected IServerAdapter Adapter => link.ServerAdapter;

    protected StorageManager Storage { get; } = ManagerFactory.GetManager<StorageManager>();

    protected SessionManager Sessions { get; } = ManagerFactory.GetManager<SessionManager>();

    /// <summary>
    /// Kept in the machine's data, not in a field, so the next state finds it.
    /// </summary>
    protected Session? Session
    {
        get => Fsm.Data.GetData<Session>(SessionKey);
        set => Fsm.Data.SetData(SessionKey, value);
    }

    /// <summary>
    /// Clear disposes the subscriptions but leaves the collection usable, which matters because
    /// ServerGameFSM creates each state once and enters it again.
    /// </summary>
    public override void OnExit() => subscriptions.Clear();

    protected void Listen<T>(Action<T> onMessage)
        where T : class, IToServer => subscriptions.Add(link.ServerNetworkMessageDispatcher.Subscribe(onMessage));
}

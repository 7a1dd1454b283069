/*
 * Builds the chain of start-up states that ends in the game session, and runs the active state
 * every frame. The constructor registers the states and links each step to the next by that step's
 * own DoneTrigger. ECSGameManager creates the machine, calls Init and from then on OnLogic, which
 * delivers network messages before the state's logic runs.
 */
using Zentharo.Game.App.States;
using State = Zentharo.Game.App.GameFSMStateTypes;
using TriggerType = Zentharo.Game.App.GameFSMTriggerType;

namespace Zentharo.Game.App;

/// <summary>
/// The numbers do not give the order of start-up, which comes from the steps array in the GameFSM
/// constructor: WaitInitializeAdMediation is 7 and yet the first step.
/// </summary>
public enum GameFSMStateTypes
{
    InitializeGame = 0,
    ConnectToServer = 1,
    GameSession = 2,
    RemoteStorage = 3,
    RemoteConfig = 4,
    ManagerWithRemoteConfig = 5,
    ApplicationVersion = 6,
    WaitInitializeAdMediation = 7,
}

public enum GameFSMTriggerType
{
    GameInitialized = 0,
    ServerConnected = 1,
    RemoteConfigured = 2,
    ConfigsAreReady = 3,
    ManagerWithRemoteConfigReady = 4,
    PermittedApplicationVersion = 5,
    AdMediationInitialized = 6,
}

/// <summary>Walks the application through start-up, one state after another, into the game session.</summary>
public sealed class GameFSM : Fsm<State, TriggerType>
{
    private readonly NetworkAdapterFactory link = NetworkAdapterFactory.Instance;

    public GameFSM(SOInstaller content)
    {
        (State Key, StartupState State)[] steps =
        [
            (State.WaitInitializeAdMediation, new WaitInitializeAdMediationState()),
            (State.InitializeGame, new InitializeGameState(content)),
            (State.RemoteConfig, new RemoteConfigFetchState()),
            (State.ApplicationVersion, new ApplicationVersionPermittedState()),
            (State.RemoteStorage, new RemoteStorageConfigureState()),
            (State.ManagerWithRemoteConfig, new AfterFetchDataState()),
            (State.ConnectToServer, new ConnectToServerState()),
        ];
        foreach (var (key, state) in steps)
            AddState(key, state);
        AddState(State.GameSession, new GameSessionState(content));

        // The last step has no successor in the array and leads to the session: with seven steps,
        // i = 6 links ConnectToServer to GameSession. Moving a row in the array therefore rewires
        // the chain by itself.
        for (var i = 0; i < steps.Length; i++)
        {
            var next = i + 1 < steps.Length ? steps[i + 1].Key : State.GameSession;
            AddTransition(steps[i].Key, next, steps[i].State.DoneTrigger);
        }
    }

    /// <summary>Stops the worlds of a map that is being played, without leaving it.</summary>
    public void Pause() => (ActiveState as GameSessionState)?.Pause();

    /// <summary>
    /// Does nothing while a start-up state is active, like Pause.
    /// </summary>
    public void Unpause() => (ActiveState as GameSessionState)?.Unpause();

    /// <summary>The client goes first, so the server handles in the same frame what a client subscriber asks for.</summary>
    public override void OnLogic()
    {
        link.ClientNetworkMessageDispatcher.Dispatch();
        link.ServerNetworkMessageDispatcher.Dispatch();
        base.OnLogic();
    }
}

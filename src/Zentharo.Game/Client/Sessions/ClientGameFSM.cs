/*
 * Wires the client's session cycle: which state object does each step, and which trigger leads
 * from it to the next. A session goes from updating data through loading and building to play, and
 * both ways out of play return to UpdatingData, so the cycle can repeat. The states work on one
 * ClientSessionData, and their order is set by the transitions alone.
 */
using State = Zentharo.Game.Client.Sessions.ClientGameFSMStateTypes;
using TriggerType = Zentharo.Game.Client.Sessions.ClientGameFSMTriggerTypes;

namespace Zentharo.Game.Client.Sessions;

/// <summary>
/// The numbers do not give the running order: PrepareMapResources (3) comes before LoadingEntities
/// (1) and BuildGameData (2).
/// </summary>
public enum ClientGameFSMStateTypes
{
    UpdatingData = 0,
    LoadingEntities = 1,
    BuildGameData = 2,
    PrepareMapResources = 3,
    BuildMap = 4,
    InitializeWorkState = 5,
    GameProcess = 6,
    ResetCurrentGameSession = 7,
    PrepareForTimeRift = 8,
}

public enum ClientGameFSMTriggerTypes
{
    DataUpdated = 0,
    EntitiesLoaded = 1,
    GameDataBuilt = 2,
    MapResourcesPrepared = 3,
    MapResourcesPrepareFailed = 4,
    MapBuilt = 5,
    WorkStateInitialized = 6,
    ResetRequested = 7,
    ResetCompleted = 8,
    PrepareForTimeRiftRequested = 9,
}

/// <summary>Loads a map into a fresh client world, runs it, and tears it down again to load the next.</summary>
public sealed class ClientGameFSM : Fsm<ClientSessionData, State, TriggerType>
{
    public ClientGameFSM(SOInstaller content)
        : base(new ClientSessionData())
    {
        AddState(State.UpdatingData, new UpdateWorldDataState());
        AddState(State.PrepareMapResources, new PrepareMapResourcesState(content.TileRegistry));
        AddState(State.LoadingEntities, new LoadingEntitiesState());
        AddState(State.BuildGameData, new BuildGameDataState(content));
        AddState(State.BuildMap, new BuildMapState());
        AddState(State.InitializeWorkState, new InitializeWorkStateState());
        AddState(State.GameProcess, new ClientPlayGameState());
        AddState(State.ResetCurrentGameSession, new ResetCurrentGameSessionState());
        AddState(State.PrepareForTimeRift, new ClientPrepareForTimeRiftState());

        AddTransition(State.UpdatingData, State.PrepareMapResources, TriggerType.DataUpdated);
        AddTransition(State.PrepareMapResources, State.LoadingEntities, TriggerType.MapResourcesPrepared);
        AddTransition(State.LoadingEntities, State.BuildGameData, TriggerType.EntitiesLoaded);
        AddTransition(State.BuildGameData, State.BuildMap, TriggerType.GameDataBuilt);
        AddTransition(State.BuildMap, State.InitializeWorkState, TriggerType.MapBuilt);
        AddTransition(State.InitializeWorkState, State.GameProcess, TriggerType.WorkStateInitialized);

        // Failed map resources take the same teardown as a requested reset, which leads back to
        // UpdatingData for another pass.
        AddTransition(State.PrepareMapResources, State.ResetCurrentGameSession, TriggerType.MapResourcesPrepareFailed);
        // A reset request and a time rift are wired only from GameProcess, so the loading states
        // have no transition for these triggers.
        AddTransition(State.GameProcess, State.ResetCurrentGameSession, TriggerType.ResetRequested);
        AddTransition(State.GameProcess, State.PrepareForTimeRift, TriggerType.PrepareForTimeRiftRequested);
        AddTransition(State.ResetCurrentGameSession, State.UpdatingData, TriggerType.ResetCompleted);
        // Both teardown states raise the same trigger; the current state decides which transition
        // applies, and either way loading starts over.
        AddTransition(State.PrepareForTimeRift, State.UpdatingData, TriggerType.ResetCompleted);
    }
}

/*
 * Wires the three server states and the transitions allowed between them. Play is entered only
 * from waiting, and both play and the time rift lead back to waiting, so each map begins with a
 * new session request. All states share one AdditionalDataContainer, through which they hand on
 * the session.
 */
using State = Zentharo.Game.Server.Sessions.ServerGameFSMStateTypes;
using TriggerType = Zentharo.Game.Server.Sessions.ServerGameFSMTriggerTypes;

namespace Zentharo.Game.Server.Sessions;

public enum ServerGameFSMStateTypes
{
    WaitingGameSessionRequest = 0,
    GameProcess = 1,
    PrepareForTimeRift = 2,
}

/// <summary>
/// Triggers are numbered separately from states: GameSessionRequested is 0 but leads to
/// GameProcess, which is 1.
/// </summary>
public enum ServerGameFSMTriggerTypes
{
    GameSessionRequested = 0,
    WaitGameSessionRequest = 1,
    PrepareForTimeRift = 2,
}

/// <summary>Waits for a client, plays one map at a time with it, and performs the time rift. Only messages move it.</summary>
public sealed class ServerGameFSM : Fsm<AdditionalDataContainer, State, TriggerType>
{
    public ServerGameFSM(TileRegistry tiles)
        : base(new AdditionalDataContainer())
    {
        AddState(State.WaitingGameSessionRequest, new WaitingGameSessionRequestState(tiles));
        AddState(State.GameProcess, new ServerPlayGameState());
        AddState(State.PrepareForTimeRift, new ServerPrepareForTimeRiftState());
        SetStartState(State.WaitingGameSessionRequest);

        AddTransition(State.WaitingGameSessionRequest, State.GameProcess, TriggerType.GameSessionRequested);
        AddTransition(State.GameProcess, State.WaitingGameSessionRequest, TriggerType.WaitGameSessionRequest);
        AddTransition(State.GameProcess, State.PrepareForTimeRift, TriggerType.PrepareForTimeRift);
        // A rift can begin from waiting as well as from play, but it has just one way out, back to
        // waiting.
        AddTransition(State.WaitingGameSessionRequest, State.PrepareForTimeRift, TriggerType.PrepareForTimeRift);
        AddTransition(State.PrepareForTimeRift, State.WaitingGameSessionRequest, TriggerType.WaitGameSessionRequest);
    }
}

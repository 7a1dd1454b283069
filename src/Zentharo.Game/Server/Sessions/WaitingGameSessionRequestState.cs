namespace Zentharo.Game.Server.Sessions;

/// <summary>Between maps: loads the one that the client asks for.</summary>
public sealed class WaitingGameSessionRequestState(TileRegistry tiles) : ServerState
{
    public override void OnEnter()
    {
        Listen<UpdateGameDataRequestNetworkMessage>(OnGameDataRequested);
        Session?.Reset();
    }

    private void OnGameDataRequested(UpdateGameDataRequestNetworkMessage request)
    {
        if (Storage.LoadPlayerData().IsTimeRiftInProcess)
        {
            // The interrupted rift runs to its end inside this call. What was asked for belongs to the old run.
            Fsm.Trigger(ServerGameFSMTriggerTypes.PrepareForTimeRift);
            StartSession(mapId: null, spawnPoint: null);
        }
        else
            StartSession(request.MapId, request.SpawnPoint);
    }

    /// <summary>The cloud's copy has been had in place of a new game that a failed load left: the player's place loads again.</summary>
    public override void OnLogic()
    {
        if (Sessions.ReplacingNewGame is not { IsCompleted: true })
            return;
        Sessions.EndReplacingNewGame();
        StartSession(mapId: null, spawnPoint: null);
    }

    private void StartSession(string? mapId, FullIdTag? spawnPoint)
    {
        Session = Sessions.GetOrCreateSession();
        if (Sessions.MoveToMap(mapId, spawnPoint, tiles))
            Fsm.Trigger(ServerGameFSMTriggerTypes.GameSessionRequested);
    }
}

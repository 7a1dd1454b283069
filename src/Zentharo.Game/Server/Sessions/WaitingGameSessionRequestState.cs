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

    private void StartSession(string? mapId, FullIdTag? spawnPoint)
    {
        Session = Sessions.GetOrCreateSession();
        Sessions.MoveToMap(mapId, spawnPoint, tiles);
        Fsm.Trigger(ServerGameFSMTriggerTypes.GameSessionRequested);
    }
}

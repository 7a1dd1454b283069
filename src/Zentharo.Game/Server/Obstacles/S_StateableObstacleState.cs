/*
 * Compares the map in the request with the current one and takes one of two paths. On this map the
 * entity is changed, the client is told and the entity is saved; on another map there is only the
 * save record, which is loaded or built, changed and stored without a message.
 */
namespace Zentharo.Game.Server.Obstacles;

/// <summary>Puts a stateable obstacle into the state that a scenario asks for, on this map or on another.</summary>
public sealed class S_StateableObstacleState(IServerAdapter adapter, StorageManager storage, ConfigManager configs)
    : S_MessageBase
{
    protected override void OnCreate() => AddSubscribeWithProcessor<ChangeStateableObstacleStateNetworkMessage>(Change);

    private void Change(ChangeStateableObstacleStateNetworkMessage request)
    {
        if (request.FullIdTag.MapId == World.Singleton<C_CurrentMapConfig>().MapConfig.Id)
            ChangeHere(request.FullIdTag, request.StateIdx);
        else
            ChangeOnOtherMap(request.FullIdTag, request.StateIdx);
    }

    private void ChangeHere(FullIdTag tag, int state)
    {
        var obstacle = World.FindObjectByFullIdTag<C_StateableObstacleTag>(tag);
        if (obstacle.IsNull)
            return;

        var states = obstacle.Get<C_StateableObstacleTypeConfig>().TypeConfig.States;
        // With 3 states, 0 to 2 are accepted. This also keeps out the -1 with which
        // TurnOffStateableObstacleProcessor marks an obstacle as gone.
        if (state < 0 || state >= states.Count)
        {
            LoggerUtils.Error(
                "ServerStateableObstacleState",
                $"Requested stateidx=[{state}], but object [{tag}] has only [{states.Count}]"
            );
            return;
        }

        // The collider belongs to the state, so both change together; an obstacle put into a state
        // without one stops blocking by CS_Collider.
        obstacle.Set(new C_Index(state)).SetEnabled<CS_Collider>(states[state].HasCollider);
        adapter.ServerSendMessage(ChangeStateableObstacleStateNetworkMessage.Spawn().SetData(tag, state));
        storage.SaveData(obstacle);
    }

    /// <summary>The saved record holds, also for an obstacle that its map lists no more.</summary>
    private void ChangeOnOtherMap(FullIdTag tag, int state)
    {
        // The record is tried first and the config is only the fallback. When neither knows the
        // obstacle, the request is dropped silently.
        var record = storage.LoadStateableObstacle(tag.MapId, tag.Id);
        if (record is null)
        {
            var obstacles = configs.GameConfig.GetMapConfig(tag.MapId).StateableObstacles;
            if (obstacles.Find(obstacle => obstacle.FullIdTag == tag) is not { } config)
                return;
            record = ObstacleRecords.NewRecord(config);
        }

        record.StateIdx = (short)state;
        storage.SaveSerializable(record);
    }
}

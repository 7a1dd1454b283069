/*
 * Handles two messages about moved obstacles. A report about an entity of this world updates its
 * C_ObstacleTransformIdx and saves it, while a request that names an object by its full id is
 * passed to MapObjectsChangesManager, which edits the save record of the other map.
 */
namespace Zentharo.Game.Server.Obstacles;

/// <summary>Remembers where scenarios have moved obstacles, on this map and on others.</summary>
public sealed class S_ServerObstacle(
    EntityRegistry registry,
    StorageManager storage,
    MapObjectsChangesManager otherMaps
) : S_MessageBase
{
    protected override void OnCreate()
    {
        AddSubscribeWithProcessor<ChangeObstacleTransformNetworkMessage>(StorePosition);
        AddSubscribeWithProcessor<RequestMapObjectChangePositionNetworkMessage>(MoveOnOtherMap);
    }

    private void StorePosition(ChangeObstacleTransformNetworkMessage report)
    {
        var obstacle = registry.GetEntity(report.EntityId);
        if (!obstacle.Has<C_ObstacleTag>() && !obstacle.Has<C_StateableObstacleTag>())
        {
            LoggerUtils.Error(
                "S_ServerObstacles",
                $"entity with id {report.EntityId} is not Obstacle or StateableObstacle"
            );
            return;
        }

        // A report that repeats the known index changes nothing, so it costs no save.
        if (obstacle.Get<C_ObstacleTransformIdx>().Index == report.TransformIdx)
            return;

        obstacle.Set(new C_ObstacleTransformIdx(report.TransformIdx));
        storage.SaveData(obstacle);
    }

    private void MoveOnOtherMap(RequestMapObjectChangePositionNetworkMessage request)
    {
        // Other object types are dropped without a log entry. The map is not checked here:
        // MapObjectsChangesManager refuses its current map with an error.
        if (request.ObjectFullIdTag.ObjectType is ObjectType.Obstacle or ObjectType.StateableObstacle)
            otherMaps.ChangeMapObject(
                new ChangeMapObjectPositionData(request.ObjectFullIdTag, request.NewPositionIndex)
            );
    }
}

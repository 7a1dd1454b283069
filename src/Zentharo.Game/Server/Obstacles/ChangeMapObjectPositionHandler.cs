/*
 * Finds the obstacle in the map's config, checks the requested place against it, and writes the
 * index into the obstacle's save record. No entity is touched, and a request that fails a check is
 * logged and leaves storage as it was.
 */
namespace Zentharo.Game.Server.Obstacles;

/// <summary>Moves an obstacle of another map to one of its alternative places.</summary>
public sealed class ChangeMapObjectPositionHandler(StorageManager storage)
{
    public void HandleMapObject(MapConfig map, ChangeMapObjectPositionData change)
    {
        var (tag, index) = change;
        var config = map
            .Obstacles.Concat<PlacedObstacleConfig>(map.StateableObstacles)
            .FirstOrDefault(obstacle => obstacle.FullIdTag == tag);
        // The checks build on each other, as the count exists only once the config is known to
        // list transforms. With 3 transforms, -1 to 2 are stored and 3 is refused.
        if (config is null)
            LogError($"Can not find obstacle config for id {tag}.");
        else if (config.AdditionalConfig is not TransformsAdditionalConfig { Transforms.Count: var count })
            LogError("Target obstacle config do not contain TransformsAdditionalConfig.");
        else if (index < -1 || index >= count)
            LogError($"Target obstacle config with {count} positions do not contain position for index {index}.");
        else
            StorePosition(config, index);
    }

    private static void LogError(string text) => LoggerUtils.Error("ChangeMapObjectMoveHandler", text);

    private void StorePosition(PlacedObstacleConfig config, short index)
    {
        // The two kinds have separate record types, so the config's static type must be settled
        // here to pick the right LoadOrCreateRecord overload.
        if (config is StateableObstacleConfig stateable)
        {
            var record = storage.LoadOrCreateRecord(stateable);
            record.TransformIdx = index;
            storage.SaveSerializable(record);
        }
        else
        {
            var record = storage.LoadOrCreateRecord((ObstacleConfig)config);
            record.TransformIdx = index;
            storage.SaveSerializable(record);
        }
    }
}

/*
 * Creates the two families of obstacles: plain ones and those that move through numbered states.
 * Each generator decides whether its obstacle should exist and adds its own components.
 * ObstacleSite does what they share: Find works out the transform and hex from the saved index,
 * and Put adds place, colliders, ids and visibility and saves where needed. Find comes before the
 * entity is created, so an obstacle off the map leaves nothing behind.
 */
namespace Zentharo.Game.World.Composition.Generators;

public sealed class ObstacleEntityGenerator : PlacedEntityGenerator<ObstacleConfig>
{
    protected override List<ObstacleConfig> PlacedOn(MapConfig map) => map.Obstacles;

    protected override void Generate(MapEntityGeneratorParameters parameters, ObstacleConfig config)
    {
        var kind = parameters.Kinds.GetObstacleTypeConfig(config.Type);
        // Nothing is created for a platform whose skin the player already owns.
        if (SellsOwnedSkin(config, parameters.GameSerializable.SkinsSerializable))
            return;

        var record = parameters.SavedWorld.ObstaclesById.GetValueOrDefault(config.FullIdTag.Id);
        if (ObstacleSite.Find(parameters, "Obstacle", config, record?.TransformIdx) is not { } site)
            return;

        var obstacle = parameters
            .CreateVisible<C_ObstacleTag>($"Obstacle_{config.Type}_{config.HexCoords}")
            .Add(new C_ObstacleConfig(config))
            .Add(new C_ObstacleTypeConfig(kind));
        if (config.Type == ObstacleType.SkinPlatform)
            obstacle.Add<C_SkinPlatformTag>();
        if (config.AdditionalConfig is ObstacleBonusAdditionalConfig)
            obstacle.Add<C_ObstacleWithBonusTag>();
        // Without a record these three are null; Put then takes the area flag from the config and
        // saves the obstacle.
        site.Put(obstacle, kind, record?.IsInteractionAreaShown, record?.EntityId, record?.ObjectId);
    }

    /// <summary>
    /// Both the type and the class of the additional config must match; any other obstacle gives
    /// false.
    /// </summary>
    private static bool SellsOwnedSkin(ObstacleConfig config, SkinsSerializable owned) =>
        config is { Type: ObstacleType.SkinPlatform, AdditionalConfig: SkinPlatformAdditionalConfig platform }
        && owned.Skins.Contains(platform.SkinId);
}

public sealed class StateableObstaclesEntityGenerator : PlacedEntityGenerator<StateableObstacleConfig>
{
    /// <summary>
    /// Saved as the state index of an obstacle that must not be created again.
    /// </summary>
    private const int GoneState = -1;

    protected override List<StateableObstacleConfig> PlacedOn(MapConfig map) => map.StateableObstacles;

    protected override void Generate(MapEntityGeneratorParameters parameters, StateableObstacleConfig config)
    {
        var kind = parameters.Kinds.GetStateableObstacleTypeConfig(config.Type);
        var record = parameters.SavedWorld.StateableObstaclesById.GetValueOrDefault(config.FullIdTag.Id);
        var site = ObstacleSite.Find(parameters, "StateableObstacle", config, record?.TransformIdx);
        // A new obstacle has no record, and null never equals GoneState, so it passes and starts
        // at state 0.
        if (site is null || record?.StateIdx == GoneState)
            return;

        var obstacle = parameters
            .CreateVisible<C_StateableObstacleTag>($"StateableObstacle_{config.Type}_{config.HexCoords}")
            .Add(new C_StateableObstacleConfig(config))
            .Add(new C_StateableObstacleTypeConfig(kind))
            .Add(new C_Index(record?.StateIdx ?? 0));
        // Comes last, because Put may save the obstacle and the components above should be on it
        // by then.
        site.Put(obstacle, kind, record?.IsInteractionAreaShown, record?.EntityId, record?.ObjectId);
    }
}

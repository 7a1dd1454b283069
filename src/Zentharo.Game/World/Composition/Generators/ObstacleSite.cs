namespace Zentharo.Game.World.Composition.Generators;

/// <summary>Where an obstacle of either family stands: as configured, or where the story has moved it to.</summary>
internal sealed class ObstacleSite(
    MapEntityGeneratorParameters parameters,
    PlacedObstacleConfig config,
    short transformIdx,
    LocalTransform transform,
    Entity hex
)
{
    private const short NotMoved = -1;

    /// <returns>Null, after an error log, when the place is off the map.</returns>
    public static ObstacleSite? Find(
        MapEntityGeneratorParameters parameters,
        string family,
        PlacedObstacleConfig config,
        short? savedTransformIdx
    )
    {
        var index = savedTransformIdx ?? NotMoved;
        var moved = (config.AdditionalConfig as TransformsAdditionalConfig)?.Transforms.ElementAtOrDefault(index);
        if (moved is null && index != NotMoved)
            LoggerUtils.Error(
                EntityGeneratorUtils.LogTag,
                $"{family} {config.FullIdTag} has not TransformsParams with transform index '{index}'."
            );

        var (transform, coords) = moved is null
            ? (new LocalTransform(config.Position, config.Rotation), config.HexCoords)
            : (new LocalTransform(moved.Position, moved.Rotation), HexMathUtils.GetHexCoordsFromPoint(moved.Position));
        return parameters.TryGetHex(coords, $"{family} {config.FullIdTag.Id}", out var hex)
            ? new ObstacleSite(parameters, config, index, transform, hex)
            : null;
    }

    public void Put(
        Entity obstacle,
        ObstacleShapesConfig shapes,
        bool? savedAreaShown,
        int? savedEntityId,
        ObjectId? savedObjectId
    )
    {
        var isAreaShown = savedAreaShown ?? config.IsInteractionAreaVisible;
        obstacle
            .Add(new C_FullIdTag(config.FullIdTag))
            .Add(new C_ObstacleTransformIdx(transformIdx))
            .Add(transform)
            .Add<C_InteractiveAreaShown>(enabled: isAreaShown)
            .SetColliders(shapes.Colliders)
            .SetInteractionAreaCollider(shapes.InteractionAreaConfig)
            .AddToHexChildrenAndSetHexParent(hex);
        parameters.Identify(obstacle, savedEntityId, savedObjectId);

        // The server saves this flag as "the area is shown", so there it must hold for a hidden obstacle too.
        if (parameters.ShowWithHex(obstacle, hex, awaited: config.HexCoords) || parameters.IsServer)
            obstacle.SetEnabled<CS_InteractableColliders>(isAreaShown);

        // A record written from another map has no id yet.
        if (savedEntityId is null or Constants.DEFAULT_ENTITY_ID)
            parameters.Save(obstacle);
    }
}

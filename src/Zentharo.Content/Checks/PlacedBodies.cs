namespace Zentharo.Content.Checks;

/// <summary>One solid shape of a placed object, on the ground, with the object's name in a rule's words.</summary>
internal sealed record PlacedBody(PlacedObjectConfig Placed, string What, ColliderData Shape);

/// <summary>
/// What stands solid on a map, as the world builds it: every placed object whose kind has colliders, each shape placed
/// by the object's transform. Trees and rocks are left out, as the hero gathers what he walks into.
/// </summary>
internal static class PlacedBodies
{
    /// <summary>Every body of one map, in the order of the map's lists.</summary>
    /// <param name="isLocked">Whether a lockable object is still locked; as the map starts, unless given.</param>
    public static IEnumerable<PlacedBody> On(
        MapConfig map,
        GameConfig config,
        Func<ILockableConfig, bool>? isLocked = null
    ) => PlacedOn(map).SelectMany(placed => Of(placed, config, isLocked));

    /// <summary>
    /// The bodies of one object; none for a kind that is unknown, which another rule reports. A locked object adds the
    /// bar that closes it while it is locked, as a gate does.
    /// </summary>
    public static IEnumerable<PlacedBody> Of(
        PlacedObjectConfig placed,
        GameConfig config,
        Func<ILockableConfig, bool>? isLocked = null
    )
    {
        isLocked ??= lockable => lockable.IsLocked;
        var kinds = config.GameObjectConfigs;
        var (what, shapes, scale) = placed switch
        {
            ObstacleConfig obstacle => (
                Named(obstacle.Type, placed),
                kinds.Obstacles.Find(kind => kind.Type == obstacle.Type)?.Colliders,
                1f
            ),
            StateableObstacleConfig obstacle => (
                Named(obstacle.Type, placed),
                kinds.StateableObstacles.Find(kind => kind.Type == obstacle.Type)?.Colliders,
                1f
            ),
            WorkbenchConfig bench => (
                $"the {bench.ToolType} workbench on {placed.HexCoords}",
                kinds.Workbenches.Find(kind => kind.ToolType == bench.ToolType)?.Colliders,
                1f
            ),
            ConverterConfig converter => (
                $"the {converter.ConverterType} converter on {placed.HexCoords}",
                kinds.Converters.Find(kind => kind.ConverterType == converter.ConverterType)?.Colliders,
                1f
            ),
            LockableObjectConfig lockable => (
                Named(lockable.Type, placed),
                kinds.LockableObjects.Find(kind => kind.Type == lockable.Type) is { } kind
                    ? isLocked(lockable)
                        ? [.. kind.Colliders, .. kind.AdditionalLockedStateCollider]
                        : kind.Colliders
                    : null,
                1f
            ),
            TeleportConfig teleport => (
                Named(teleport.Type, placed),
                kinds.Teleports.Find(kind => kind.Type == teleport.Type)?.Colliders,
                1f
            ),
            OfferObjectConfig offer => (
                $"the {offer.Type} offer on {placed.HexCoords}",
                kinds.OfferObjects.Find(kind => kind.Type == offer.Type)?.Colliders,
                1f
            ),
            // Chests and buttons are built at scale 0, which puts every shape on the object's own place.
            MapChestConfig => ($"the chest on {placed.HexCoords}", kinds.Chest.Colliders, 0f),
            InteractionButtonConfig button => (
                Named(button.Type, placed),
                kinds.InteractionButtons.Find(kind => kind.Type == button.Type)?.Colliders,
                0f
            ),
            _ => ("", null, 1f),
        };
        var transform = new LocalTransform(placed.Position, placed.Rotation, scale);
        foreach (var shape in shapes ?? [])
            yield return new(placed, what, ColliderUtils.GetColliderData(shape, transform));
    }

    private static IEnumerable<PlacedObjectConfig> PlacedOn(MapConfig map) =>
        [
            .. map.Obstacles,
            .. map.StateableObstacles,
            .. map.ContractProviderConfigs.WorkbenchConfigs,
            .. map.ContractProviderConfigs.ConverterConfigs,
            .. map.LockableObjects,
            .. map.Teleports,
            .. map.Chests,
            .. map.OfferObjects,
            .. map.InteractionButtons,
        ];

    private static string Named<T>(T type, PlacedObjectConfig placed) => $"the {type} on {placed.HexCoords}";
}

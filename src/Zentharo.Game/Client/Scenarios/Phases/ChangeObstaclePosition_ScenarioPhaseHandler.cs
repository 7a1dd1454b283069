/*
 * Moves an obstacle to the place its phase config names, or asks the server to when the obstacle
 * is on another map. Act resolves the place and the target hex first, and changes the entity only
 * when both exist, so a failed lookup leaves everything as it was. It then updates the transform,
 * view, colliders and hex membership in turn, and finally tells the server the new index.
 */
namespace Zentharo.Game.Client.Scenarios.Phases;

/// <summary>Moves an obstacle to another of its places, together with its view, its colliders and its hex.</summary>
public sealed class ChangeObstaclePosition_ScenarioPhaseHandler(IClientAdapter adapter)
    : LastingScenarioPhaseHandler<ChangeObstaclePosition_ScenarioPhaseConfig>
{
    /// <summary>
    /// This index stands for the position and rotation in the obstacle's own config; indexes from 0
    /// up pick from its list of additional transforms.
    /// </summary>
    private const short OwnPlace = -1;

    protected override void Act()
    {
        var (tag, index) = (Config.ObstacleFullIdTag, Config.TransformIndex);
        if (!IsOnThisMap(tag))
        {
            adapter.ClientSendMessage(RequestMapObjectChangePositionNetworkMessage.Spawn().SetData(tag, index));
            return;
        }

        var obstacle = World.FindObjectByFullIdTag<C_ObstacleTransformIdx>(tag);
        // Being at the place already counts as done, so repeating the phase neither moves anything
        // nor sends a second message.
        if (obstacle.IsNull || obstacle.Get<C_ObstacleTransformIdx>().Index == index)
            return;

        var (placement, shapes) = ConfigsOf(obstacle);
        if (FindPlace(placement, index) is not { } place)
            return;

        var hex = World.FindHex(HexMathUtils.GetHexCoordsFromPoint(place.Position).ToId());
        if (hex.IsNull)
        {
            Report($"would leave the map at place {index}");
            return;
        }

        obstacle.Set(new C_ObstacleTransformIdx(index)).Set(place);
        MoveView(obstacle, place);
        MoveColliders(obstacle, shapes, place);
        MoveToHex(obstacle, hex);
        adapter.ClientSendMessage(
            ChangeObstacleTransformNetworkMessage.Spawn().SetData(obstacle.Get<C_EntityId>().EntityId, index)
        );
    }

    /// <summary>
    /// Plain and stateable obstacles keep their configs in different components; without
    /// C_ObstacleTag the obstacle is taken to be stateable and must have both of those.
    /// </summary>
    private static (PlacedObstacleConfig, ObstacleShapesConfig) ConfigsOf(Entity obstacle) =>
        obstacle.Has<C_ObstacleTag>()
            ? (obstacle.Get<C_ObstacleConfig>().Config, obstacle.Get<C_ObstacleTypeConfig>().TypeConfig)
            : (
                obstacle.Get<C_StateableObstacleConfig>().Config,
                obstacle.Get<C_StateableObstacleTypeConfig>().TypeConfig
            );

    private static void MoveView(Entity obstacle, LocalTransform place)
    {
        if (obstacle.TryGet(out C_ObstacleView? plain))
            plain.View.SetTransformParams(place);
        else if (obstacle.TryGet(out C_StateableObstacleView? stateable))
            stateable.View.SetTransformParams(place);
    }

    /// <summary>
    /// In place, so that whether they are switched on stays as it is. An obstacle without an interaction area keeps
    /// none; one with several cannot tell which of them the shape's area is, and keeps them where they were.
    /// </summary>
    private void MoveColliders(Entity obstacle, ObstacleShapesConfig shapes, LocalTransform place)
    {
        var colliders = obstacle.Buffer<CS_Collider>();
        // Entries are matched by position, so the buffer must hold the colliders in the config's
        // order and at least as many of them.
        for (var i = 0; i < shapes.AllColliders.Count; i++)
            colliders[i] = new(ColliderUtils.GetColliderData(shapes.AllColliders[i], place));
        if (!obstacle.Has<CS_InteractableColliders>())
            return;

        var areas = obstacle.Buffer<CS_InteractableColliders>();
        if (areas.Count > 1)
            LoggerUtils.Error(
                "ChangeObstaclePosition_Scenario",
                $"Obstacle {Config.ObstacleFullIdTag} has more than one interaction collider"
            );
        else if (areas.Count == 1)
            areas[0] = new(ColliderUtils.GetInteractionAreaColliderData(place, shapes.InteractionAreaCollider));
    }

    private static void MoveToHex(Entity obstacle, Entity hex)
    {
        // The old hex is read before C_ParentHex is overwritten, as it is needed to take the
        // obstacle off that hex's children. A move within one hex changes no membership.
        var previous = obstacle.Get<C_ParentHex>().Entity;
        if (previous == hex)
            return;
        previous.Buffer<CS_HexChildrenGO>().Remove(new(obstacle));
        obstacle.AddToHexChildren(hex).Set(new C_ParentHex(hex));
    }

    private LocalTransform? FindPlace(PlacedObstacleConfig placement, short index)
    {
        if (index == OwnPlace)
            return new(placement.Position, placement.Rotation);

        // The list is null both when there is no additional config and when it is of another type;
        // the report below tells the two apart.
        var places = (placement.AdditionalConfig as TransformsAdditionalConfig)?.Transforms;
        if (places?.ElementAtOrDefault(index) is { } other)
            return new(other.Position, other.Rotation);

        // With three transforms, index 2 is the last that works, and index 3 reports "has only 3,
        // but trying switch to 3".
        Report(
            placement.AdditionalConfig is null ? "has not any Additional config"
            : places is null ? "has not Additional config with transforms"
            : $"has only {places.Count}, but trying switch to {index}"
        );
        return null;
    }

    private void Report(string problem) =>
        LoggerUtils.Error(GetType().Name, $"Obstacle {Config.ObstacleFullIdTag} {problem}");
}

namespace Zentharo.Game.Views.Maps;

/// <summary>The nodes under which the views of the current map are spawned, one for each kind.</summary>
public sealed class MapView : Behaviour
{
    public required MapBackgroundData MapBackgroundData { get; init; }

    public required Node HexesParent { get; init; }
    public required Node WalkableHexesParent { get; init; }
    public required Node WallHexesParent { get; init; }
    public required Node PlayerContainer { get; init; }
    public required Node PointsContainer { get; init; }
    public required Node ResourceDepositsParent { get; init; }
    public required Node DecorsParent { get; init; }
    public required Node UnlockerPanelsParent { get; init; }
    public required Node MonstersParent { get; init; }
    public required Node ContractProviderParent { get; init; }
    public required Node ObstaclesParent { get; init; }
    public required Node OfferObjectsParent { get; init; }
    public required Node WorldPopupParent { get; init; }
    public required Node LockableObjectsParent { get; init; }
    public required Node ChestsParent { get; init; }
    public required Node TeleportsParent { get; init; }
    public required Node InteractionButtonParent { get; init; }
    public required Node StateableObstaclesParent { get; init; }
}

/// <summary>The plane under the hexes and the shadow on it; each is one unit wide until a map scales it.</summary>
public sealed record MapBackgroundData(
    MeshRenderer MapBackgroundMeshRenderer,
    MeshRenderer MapBackgroundShadowMeshRenderer
)
{
    public Node MapBackgroundTransform => MapBackgroundMeshRenderer.Node;
    public Node MapBackgroundShadowTransform => MapBackgroundShadowMeshRenderer.Node;
}

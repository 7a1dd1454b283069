/*
 * Holds the shape shared by a kind of obstacle, while the placed configs hold position and
 * behaviour. ObstacleShapesConfig keeps the colliders and the interaction area for both kinds, and
 * ICollidersConfig lets a reader take them without knowing which kind it has.
 */
namespace Zentharo.Game.Config.Obstacles;

public interface ICollidersConfig
{
    List<IColliderData> AllColliders { get; }
    InteractionAreaConfig InteractionAreaCollider { get; }
}

public abstract class ObstacleShapesConfig : ICollidersConfig
{
    public List<IColliderData> Colliders { get; set; } = [];
    public InteractionAreaConfig InteractionAreaConfig { get; set; } = new();

    /// <summary>
    /// Returns the stored list itself, so adding to it changes the config.
    /// </summary>
    public List<IColliderData> AllColliders => Colliders;
    public InteractionAreaConfig InteractionAreaCollider => InteractionAreaConfig;
}

public sealed class ObstacleTypeConfig : ObstacleShapesConfig
{
    public required ObstacleType Type { get; set; }
}

public sealed class StateableObstacleTypeConfig : ObstacleShapesConfig
{
    public required StateableObstacleType Type { get; set; }

    /// <summary>Numbered by position; the first is the initial state.</summary>
    public List<ObstacleState> States { get; set; } = [];
}

public sealed class ObstacleState
{
    public bool HasCollider { get; set; }
}

/*
 * Describes obstacles placed on a map, plain and stateable. Both share placement, interaction
 * flags and an optional behaviour through PlacedObstacleConfig, and differ in the enum that names
 * their kind and in the ObjectType that their tag starts with.
 */
namespace Zentharo.Game.Config.Obstacles;

public interface IHasObstacleAdditionalConfig
{
    Vector3 Position { get; }
    Quaternion Rotation { get; }
    IObstacleAdditionalConfig? AdditionalConfig { get; }
    bool InteractionAreaVisible { get; }
}

public abstract class PlacedObstacleConfig(ObjectType objectType)
    : TaggedObjectConfig(objectType),
        IHasObstacleAdditionalConfig
{
    public IObstacleAdditionalConfig? AdditionalConfig { get; set; }
    public bool IsInteractionAreaVisible { get; set; }
    public bool IsInteractionEnable { get; set; }

    /// <summary>
    /// Gives the interface a read-only view of the settable flag.
    /// </summary>
    public bool InteractionAreaVisible => IsInteractionAreaVisible;
}

public sealed class ObstacleConfig() : PlacedObstacleConfig(ObjectType.Obstacle)
{
    public required ObstacleType Type { get; set; }
}

public sealed class StateableObstacleConfig() : PlacedObstacleConfig(ObjectType.StateableObstacle)
{
    public required StateableObstacleType Type { get; set; }
}

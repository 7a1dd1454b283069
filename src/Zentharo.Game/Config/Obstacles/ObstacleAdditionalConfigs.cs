namespace Zentharo.Game.Config.Obstacles;

/// <summary>Gives one placed obstacle a behaviour.</summary>
public interface IObstacleAdditionalConfig;

/// <summary>Hurts the hero for as long as the hero stands in the obstacle's area.</summary>
public sealed class InteractableObjectDamageConfig : IObstacleAdditionalConfig
{
    public float Damage { get; set; } = 1;

    /// <summary>Seconds between two hits.</summary>
    public float Interval { get; set; } = 0.5f;
}

public sealed class ObstacleBonusAdditionalConfig : IObstacleAdditionalConfig
{
    public BonusType Type { get; set; }
    public BonusFeatureType BonusFeatureType { get; set; } = BonusFeatureType.ObstacleInteraction;
    public float Value { get; set; }
    public float DurationInSeconds { get; set; }
    public bool IsSavable { get; set; }
}

public enum SingDirection
{
    Right,
    Left,
}

/// <summary>A signpost that points the way to a resource.</summary>
public sealed class SignObstacleAdditionalConfig : IObstacleAdditionalConfig
{
    public SingDirection SingDirection { get; set; }
    public ItemType ResourceType { get; set; }
}

public sealed class SkinPlatformAdditionalConfig : IObstacleAdditionalConfig
{
    public int SkinId { get; set; }
}

/// <summary>Other places that a scenario can move the obstacle to. Index -1 is its own placement.</summary>
public sealed class TransformsAdditionalConfig : IObstacleAdditionalConfig
{
    public List<TransformParams> Transforms { get; set; } = [];
}

public sealed class TransformParams
{
    public Vector3 Position { get; set; }
    public Quaternion Rotation { get; set; } = Quaternion.Identity;
}

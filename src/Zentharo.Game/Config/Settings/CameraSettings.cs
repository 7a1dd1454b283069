namespace Zentharo.Game.Config.Settings;

public enum CameraMovingType
{
    Position,
    Rotation,
}

/// <summary>Whether the camera's move times follow from speeds or are fixed.</summary>
public enum CameraAnimationDependenceType
{
    Velocity,
    Time,
}

/// <summary>Angles are in degrees and times in seconds.</summary>
public sealed class CameraSettings : IContainerData
{
    public AssetRef<Template>? CameraPrefab { get; set; }
    public Vector3 Rotation { get; set; }
    public bool IsOrthographic { get; set; } = true;
    public float FieldOfView { get; set; }
    public CameraMovingType CameraMovingType { get; set; }
    public CameraAnimationDependenceType DependenceType { get; set; }

    /// <summary>How far ahead of the hero the camera looks.</summary>
    public float CameraTargetDistanceFromHero { get; set; } = 2;

    /// <summary>The squared ground distance from which a turning camera travels instead.</summary>
    public float SquaredDelta { get; set; } = 100;
    public Ease CameraMovingEase { get; set; } = Ease.InOutCubic;
    public float AverageCameraSpeed { get; set; } = 3;
    public float PositionCameraAnimationTime { get; set; }

    /// <summary>From the point that the camera follows.</summary>
    public Vector3 CameraOffset { get; set; } = new(9.8605995f, 31.570816f, -24.113754f);
    public Ease CameraMovingByRotationEase { get; set; } = Ease.InOutCubic;
    public Ease CameraRotationEase { get; set; } = Ease.OutCubic;
    public float AverageRotationCameraSpeed { get; set; } = 3;
    public CameraMovingTimesSettings HeroCameraMoving { get; set; } = new();
    public CameraMovingTimesSettings QuestCameraMoving { get; set; } = new();
}

public sealed class CameraMovingTimesSettings
{
    public float CameraMovingTime { get; set; }
    public float CameraRotationTime { get; set; }
}

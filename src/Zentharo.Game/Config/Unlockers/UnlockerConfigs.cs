namespace Zentharo.Game.Config.Unlockers;

/// <summary>Where an unlocker platform and its panel stand.</summary>
public record struct UnlockerPositionConfig(float DistanceFromCenterToPlatform, Vector3 CanvasLocalPosition);

/// <summary>The size of an unlocker platform, and how fast it takes the hero's resources.</summary>
public sealed class UnlockerPlatformViewConfig
{
    public float Width { get; set; } = 1.52f;
    public float Height { get; set; } = 0.97f;

    /// <summary>Items per tick at the start.</summary>
    public int StartFillingSpeed { get; set; } = 10;
    public float FillingTickDuration { get; set; } = 0.1f;

    /// <summary>Seconds between two doublings of the speed.</summary>
    public float FillingSpeedUpdateDuration { get; set; } = 0.5f;
}

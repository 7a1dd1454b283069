/*
 * Holds the timings, heights, scales and easings of the animation with which a hex appears.
 * Scaling and moving have separate durations and easings for the way up and the way down, so each
 * can be tuned alone. By default the way up takes 0.5 seconds and the way down 1.5.
 */
namespace Zentharo.Game.Config.Hexes;

/// <summary>How new land pops up. Times are in seconds.</summary>
public sealed class HexViewConfig
{
    public float HexAppearingAnimationDuration { get; set; }
    public float HexAppearingAnimationDelay { get; set; }
    public float DelayStep { get; set; } = 0.1f;
    public float StartYPos { get; set; } = 1.7f;
    public float MaxScale { get; set; } = 1.2f;
    public float UpScaleDuration { get; set; } = 0.5f;
    /// <summary>
    /// Without an authored value this is the zero vector.
    /// </summary>
    public Vector3 UpScaleStartScale { get; set; }
    public float BridgeAppearingAnimationDelay { get; set; }
    public Ease UpScaleEase { get; set; } = Ease.OutCirc;
    public float MaxYPos { get; set; } = 2.2f;
    public float UpMoveDuration { get; set; } = 0.5f;
    public Ease UpMoveEase { get; set; } = Ease.OutCirc;
    public float DownScaleDuration { get; set; } = 1.5f;
    public Ease DownScaleEase { get; set; } = Ease.OutCirc;
    public float DownMoveDuration { get; set; } = 1.5f;
    public float BridgeBlockSoundOffset { get; set; } = 0.7f;
    public Ease DownMoveEase { get; set; } = Ease.OutCirc;
    public float DefaultDelay { get; set; }
    public UnlockerPositionConfig UnlockerPositionConfig { get; set; }
}

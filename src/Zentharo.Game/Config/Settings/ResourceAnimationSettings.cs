namespace Zentharo.Game.Config.Settings;

public sealed class ResourceAnimationSettings
{
    public required MineResourceAnimationSettings MineResourceAnimationSettings { get; set; }
    public required MineResourceAnimationSettings Printer3DRewardResourceAnimationSettings { get; set; }
    public required UnlockHexAnimationSettings UnlockHexAnimationSettings { get; set; }
    public ResourceDepositAnimationSettings ResourceDepositAnimationSettings { get; set; } = new();
    public TeleportsAnimationSettings TeleportsAnimationSettings { get; set; } = new();

    /// <summary>The record whose limit on flying items applies. A printer shares the platforms' limit.</summary>
    public ResourceAnimationSettingsBase GetResourceAnimationSettings(ResourceAnimationType animationType) =>
        animationType == ResourceAnimationType.MineDeposit ? MineResourceAnimationSettings : UnlockHexAnimationSettings;
}

/// <summary>Items fly in an arc from a start to a target. Times are in seconds.</summary>
public abstract class ResourceAnimationSettingsBase
{
    /// <summary>The most items that fly at once, however many are moved.</summary>
    public int MaxResourceAmount { get; set; } = 5;
    public float HighestY { get; set; } = 3;

    /// <summary>How far the top of the arc may stray on each axis.</summary>
    public Vector3 HighestPointDeltaVector { get; set; } = Vector3.One;
    public float MoveToTargetDuration { get; set; }
    public required Curve MoveToTargetEase { get; set; }
}

public sealed class MineResourceAnimationSettings : ResourceAnimationSettingsBase
{
    public float AscentDuration { get; set; } = 0.5f;
    public required Curve AscentEase { get; set; }
}

public sealed class UnlockHexAnimationSettings : ResourceAnimationSettingsBase
{
    /// <summary>The fraction of the way at which the top of the arc lies.</summary>
    public float HighestPointYFactor { get; set; } = 0.8f;
}

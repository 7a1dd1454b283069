/*
 * Groups the timings and sizes of a resource deposit's animations when it is hit, stands idle or
 * grows back, with defaults for each value.
 */
namespace Zentharo.Game.Config.Settings;

public sealed class ResourceDepositAnimationSettings
{
    public ResourceDepositMiningAnimationSettings ResourceDepositMiningAnimationSettings { get; set; } = new();
    public ResourceDepositIdleAnimationSettings ResourceDepositIdleAnimationSettings { get; set; } = new();
    /// <summary>
    /// With its defaults a deposit starts at a scale of 0.05, widens to 1 in 0.3 seconds and takes
    /// three height steps of 0.5 / 3, about 0.17 seconds each.
    /// </summary>
    public ResourceDepositGrowingAnimationSettings ResourceDepositGrowingAnimationSettings { get; set; } = new();
}

/// <summary>A deposit shakes and swells under a hit. Times are in seconds.</summary>
public sealed class ResourceDepositMiningAnimationSettings
{
    public float RotateDuration { get; set; } = 0.04f;
    public int RotateLoopsCount { get; set; } = 2;
    public float ScaleUpDuration { get; set; } = 0.1f;
    /// <summary>
    /// The single number fills all three axes, so the swell is even, to 110 percent.
    /// </summary>
    public Vector3 MaxScale { get; set; } = new(1.1f);
    public float ScaleBackDuration { get; set; } = 0.22f;
}

public sealed class ResourceDepositIdleAnimationSettings
{
    public float IdleDuration { get; set; } = 2;
    public int IdleLoopCount { get; set; } = 2;
}

namespace Zentharo.Game.Config.TimerRewards;

public sealed class PeriodicEventsConfig
{
    public TimerRewardConfig TimerRewardConfig { get; set; } = new();
}

/// <summary>A reward that becomes available again and again.</summary>
public sealed class TimerRewardConfig
{
    private TimeSpan? time;

    public List<ItemAmountSerializable> Rewards { get; set; } = [];
    public float TimeInHours { get; set; }
    public float ShakeAnimationDuration { get; set; } = 0.7f;
    public float ShakeAnimationFrequency { get; set; } = 5;
    public List<Vector3> ShakeAnimationRotations { get; set; } = [];

    /// <summary>The period, worked out on the first read and kept.</summary>
    public TimeSpan Time => time ??= Durations.FromHours(TimeInHours);
}

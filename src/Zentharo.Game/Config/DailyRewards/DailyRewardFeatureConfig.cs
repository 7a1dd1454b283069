namespace Zentharo.Game.Config.DailyRewards;

/// <summary>The reward calendar: a free and a premium track, each with one entry per day.</summary>
public sealed class DailyRewardFeatureConfig : FeatureConfig
{
    public List<DayRewardConfig> Free { get; set; } = [];
    public List<DayRewardConfig> Paid { get; set; } = [];

    /// <summary>Numbers the days by position and gives their rewards the ids that saves record as claimed.</summary>
    public void UpdateDayIds()
    {
        Number(Free, "f");
        Number(Paid, "p");

        static void Number(List<DayRewardConfig> track, string prefix)
        {
            foreach (var (day, reward) in track.Index())
                (reward.Day, reward.UniqueRewardId, reward.CommonRewardId) = (
                    day,
                    $"{prefix}_u_{day}",
                    $"{prefix}_c_{day}"
                );
        }
    }
}

public sealed class DayRewardConfig
{
    [Derived]
    public int Day { get; set; }
    public ItemAmountSerializable UniqueReward { get; set; } = new();

    [Derived]
    public string UniqueRewardId { get; set; } = "";
    public ItemAmountSerializable CommonReward { get; set; } = new();

    [Derived]
    public string CommonRewardId { get; set; } = "";
}

/*
 * State of the daily reward feature, from its config and running totals down to a single day's
 * reward, and of the timer reward.
 */
namespace Zentharo.Game.World.Components;

public sealed record C_DailyRewardConfig(DailyRewardFeatureConfig FeatureConfig) : IComponent;

/// <summary>
/// Free and paid rewards are counted apart, each with its own collected ids and passed cycles,
/// while AdvanceDayTime and IsAvailable serve both. Being a class, it is changed in place for
/// whoever holds it.
/// </summary>
public sealed class C_DailyRewardTotal : IComponent
{
    public List<string> FreeDaysUniqueCollected { get; set; } = [];
    public List<string> PaidDaysUniqueCollected { get; set; } = [];
    public int FreeCyclesPassed { get; set; }
    public int PaidCyclesPassed { get; set; }
    public DateTime AdvanceDayTime { get; set; }
    public bool IsAvailable { get; set; }
}

/// <summary>
/// Belongs to the cycle in progress, unlike the totals, which run across cycles.
/// </summary>
public record struct C_DailyRewardCurrentCycle(int CycleDay, bool CurrentCyclePurchased, bool PreparedToWork)
    : IComponent;

public record struct C_DailyRewardDaysForCollect(int Value) : IComponent;

public sealed class C_DayReward : IComponent
{
    public int DayIndex { get; set; }
    public string Id { get; set; } = "";
    public ItemAmount ItemAmount { get; set; }
    public bool IsPaid { get; set; }
    public bool IsUnique { get; set; }
    public bool IsCollected { get; set; }
}

/// <summary>The next reward; it is ready at the entity's <see cref="C_TargetTime"/>.</summary>
public record struct C_TimerReward(int CurrentIndex) : IComponent;

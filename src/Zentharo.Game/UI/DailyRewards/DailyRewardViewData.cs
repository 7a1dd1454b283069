/*
 * Carries the state of the calendar to its views, with one list of day records for each track. A
 * record takes its values from the reward component and its display flags from whoever builds it,
 * along with the callback that a press on the card runs.
 */
namespace Zentharo.Game.UI.DailyRewards;

/// <summary>What the daily-reward window shows.</summary>
public sealed class DailyRewardViewData
{
    public int CurrentDay { get; set; }
    public bool GoldenPassIsPaid { get; set; }
    public List<DayRewardData> FreeDayRewards { get; init; } = [];
    public List<DayRewardData> PaidDayRewards { get; init; } = [];
}

/// <summary>One day's card, as the reward stood when the record was made.</summary>
public sealed class DayRewardData(
    C_DayReward reward,
    Sprite? icon,
    bool isCountable,
    bool isFuture,
    bool isLocked,
    Action onCollectRequest
)
{
    public string Id { get; } = reward.Id;
    public int DayIndex { get; } = reward.DayIndex;
    public ItemAmount ItemAmount { get; } = reward.ItemAmount;
    /// <summary>
    /// Read once at construction, so a later collection shows only in a new record.
    /// </summary>
    public bool IsClaimed { get; } = reward.IsCollected;
    /// <summary>
    /// Filled even when IsCountable is false; the item view then hides the number.
    /// </summary>
    public int Count => ItemAmount.Amount;
    public Sprite? Icon => icon;
    public bool IsCountable => isCountable;
    public bool IsFuture => isFuture;
    public bool IsLocked => isLocked;
    public Action OnCollectRequest => onCollectRequest;
}

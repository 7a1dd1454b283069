/*
 * Brings the state of the daily rewards to the client, and takes its requests to collect a reward
 * or to move on by a day. UpdateDailyRewardNetworkMessage carries the full state, while
 * DayRewardsCollectedNetworkMessage carries just the ids of collected rewards. A message keeps its
 * list objects when it is reused, so SetData relies on the eraser having emptied them on the way
 * back to the pool. The messages without fields say everything by arriving.
 */
namespace Zentharo.Game.Messaging.DailyRewards;

/// <summary>Daily rewards are now open to the player.</summary>
public sealed class EnableDailyRewardNetworkMessage : ANetworkMessage<EnableDailyRewardNetworkMessage>, IToClient;

/// <summary>The whole state of the daily rewards.</summary>
public sealed class UpdateDailyRewardNetworkMessage : ANetworkMessage<UpdateDailyRewardNetworkMessage>, IToClient
{
    /// <summary>
    /// The list object stays with the message; reading and clearing change its contents in place.
    /// </summary>
    public readonly List<string> UniqueFreeCollectedRewardIds = [];
    public readonly List<string> UniquePaidCollectedRewardIds = [];
    public readonly List<string> CollectedRewardIds = [];
    public int CurrentCycleDay;
    public bool IsCurrentCyclePurchased;

    /// <summary>
    /// Appends without clearing, so call it once per borrowed message: a second call with the same
    /// ids would list each of them twice.
    /// </summary>
    public UpdateDailyRewardNetworkMessage SetData(
        IEnumerable<string> uniqueFreeCollectedRewardIds,
        IEnumerable<string> uniquePaidCollectedRewardIds,
        IEnumerable<string> collectedRewardIds,
        int currentCycleDay,
        bool isCurrentCyclePurchased
    )
    {
        UniqueFreeCollectedRewardIds.AddRange(uniqueFreeCollectedRewardIds);
        UniquePaidCollectedRewardIds.AddRange(uniquePaidCollectedRewardIds);
        CollectedRewardIds.AddRange(collectedRewardIds);
        CurrentCycleDay = currentCycleDay;
        IsCurrentCyclePurchased = isCurrentCyclePurchased;
        return this;
    }

    /// <summary>
    /// Each list goes out as a count and then its texts, which marks where it ends: lists of one,
    /// no and two ids carry the counts 1, 0 and 2.
    /// </summary>
    protected override void Transfer(FieldStream fields) =>
        fields
            .Texts(UniqueFreeCollectedRewardIds)
            .Texts(UniquePaidCollectedRewardIds)
            .Texts(CollectedRewardIds)
            .Int(ref CurrentCycleDay)
            .Bool(ref IsCurrentCyclePurchased);
}

/// <summary>Collects one day's reward.</summary>
public sealed class DayRewardCollectRequestNetworkMessage
    : ANetworkMessage<DayRewardCollectRequestNetworkMessage>,
        IToServer
{
    public string RewardId = "";

    public DayRewardCollectRequestNetworkMessage SetData(string rewardId)
    {
        RewardId = rewardId;
        return this;
    }

    protected override void Transfer(FieldStream fields) => fields.Text(ref RewardId);
}

/// <summary>These rewards were collected.</summary>
public sealed class DayRewardsCollectedNetworkMessage : ANetworkMessage<DayRewardsCollectedNetworkMessage>, IToClient
{
    public readonly List<string> RewardIds = [];

    public DayRewardsCollectedNetworkMessage SetData(IEnumerable<string> rewardIds)
    {
        // Copies the ids, so the caller may change its own collection afterwards.
        RewardIds.AddRange(rewardIds);
        return this;
    }

    protected override void Transfer(FieldStream fields) => fields.Texts(RewardIds);
}

/// <summary>The golden pass was bought.</summary>
public sealed class DailyRewardGoldenPassPurchasedNetworkMessage
    : ANetworkMessage<DailyRewardGoldenPassPurchasedNetworkMessage>,
        IToClient;

/// <summary>A developer's request to move on by a day.</summary>
public sealed class DailyRewardPromoteDayNetworkMessage
    : ANetworkMessage<DailyRewardPromoteDayNetworkMessage>,
        IToServer
{
    public bool NeedUpdate;

    public DailyRewardPromoteDayNetworkMessage SetData(bool needUpdate)
    {
        NeedUpdate = needUpdate;
        return this;
    }

    protected override void Transfer(FieldStream fields) => fields.Bool(ref NeedUpdate);
}

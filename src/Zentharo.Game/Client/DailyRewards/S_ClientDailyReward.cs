/*
 * Four server messages, subscribed in OnCreate, drive the calendar, a single entity that the
 * handlers share. A full update replaces the day entities and the cycle, then counts the days open
 * for collection; a collection message marks days and lowers that count. The other two make the
 * feature available or open the paid track. After writing, the handlers tell ChangesManager which
 * component changed, so whoever subscribes there follows.
 */
namespace Zentharo.Game.Client.DailyRewards;

/// <summary>Keeps the client's copy of the daily-reward calendar in step with the server's messages.</summary>
public sealed class S_ClientDailyReward(
    ChangesManager changes,
    AnalyticsController analytics,
    ResourcePanelManager resourcePanel
) : S_MessageBase
{
    private const string Tag = "S_ClientDailyReward";

    private Entity calendar;

    protected override void OnCreate()
    {
        calendar = World.Single<C_DailyRewardConfig>();
        AddSubscribeWithProcessor<UpdateDailyRewardNetworkMessage>(Update);
        AddSubscribeWithProcessor<DayRewardsCollectedNetworkMessage>(MarkCollected);
        AddSubscribeWithProcessor<EnableDailyRewardNetworkMessage>(_ => Enable());
        AddSubscribeWithProcessor<DailyRewardGoldenPassPurchasedNetworkMessage>(_ => OpenPremiumTrack());
    }

    private void MarkCollected(DayRewardsCollectedNetworkMessage message)
    {
        // Read for its cycle counters, which go into the analytics event of each claimed day.
        var total = calendar.Get<C_DailyRewardTotal>();
        foreach (var id in message.RewardIds)
        {
            var day = World.Query<C_DayReward>().FirstOrDefault(day => day.Get<C_DayReward>().Id == id);
            // An id that matches no day entity is passed over, with no mark, event or change
            // notice.
            if (day.IsNull)
                continue;

            var reward = day.Get<C_DayReward>();
            if (reward.IsCollected)
                LoggerUtils.Error(Tag, $"Get message with try collect collected daily reward with Id {id}");
            reward.IsCollected = true;

            if (StaticCaches.ResourceItems.Contains(reward.ItemAmount.ItemType))
                resourcePanel.ForceShowResourceItemViewForItemType(reward.ItemAmount.ItemType);
            // The cycle index comes from the counter of the day's own track, since free and paid
            // cycles are counted apart: with 2 paid and 5 free cycles passed, a paid day reports
            // 2.
            analytics.SendEvent<CollectDailyRewardParamContainer>(claim =>
                (claim.CycleIdx, claim.DayIdx, claim.IsPaid) = (
                    reward.IsPaid ? total.PaidCyclesPassed : total.FreeCyclesPassed,
                    reward.DayIndex,
                    reward.IsPaid
                )
            );
            changes.AppendChanges<C_DayReward>(day);
        }

        // Lowered by the length of the message rather than counted anew: with 3 days open and 1 id
        // in the message, 2 remain.
        calendar.Get<C_DailyRewardDaysForCollect>().Value -= message.RewardIds.Count;
        changes.AppendChanges<C_DailyRewardDaysForCollect>(calendar);
    }

    private void Update(UpdateDailyRewardNetworkMessage message)
    {
        var total = calendar.Get<C_DailyRewardTotal>();
        // The spread copies the ids into collections of their own, and the generation of both
        // tracks below reads these.
        total.FreeDaysUniqueCollected = [.. message.UniqueFreeCollectedRewardIds];
        total.PaidDaysUniqueCollected = [.. message.UniquePaidCollectedRewardIds];

        var config = calendar.Get<C_DailyRewardConfig>().FeatureConfig;
        // Destruction, creation and the new cycle are recorded here and applied together in
        // Playback, so the loop does not alter the entities that its query is walking.
        var commands = new CommandBuffer(World);
        foreach (var day in World.Query<C_DayReward>())
            commands.Destroy(day);
        var collected = message.CollectedRewardIds;
        // Both tracks get the same list of collected ids; the last argument tells free days from
        // paid ones.
        DailyRewardUtils.GenerateDayRewardEntities(
            commands,
            config.Free,
            total.FreeDaysUniqueCollected,
            collected,
            false
        );
        DailyRewardUtils.GenerateDayRewardEntities(
            commands,
            config.Paid,
            total.PaidDaysUniqueCollected,
            collected,
            true
        );
        commands.Set(
            calendar,
            new C_DailyRewardCurrentCycle(
                message.CurrentCycleDay,
                message.IsCurrentCyclePurchased,
                PreparedToWork: true
            )
        );
        commands.Playback();

        // Has to follow Playback: the count queries the day entities and reads the cycle, and
        // before it both would still be the old ones.
        calendar.Get<C_DailyRewardDaysForCollect>().Value = CountDaysToCollect();
        changes.AppendChanges<C_DailyRewardDaysForCollect>(calendar);
        changes.AppendChanges<C_DailyRewardTotal>(calendar);
    }

    private void Enable()
    {
        calendar.Get<C_DailyRewardTotal>().IsAvailable = true;
        changes.AppendChanges<C_DailyRewardTotal>(calendar);
    }

    // The badge is counted again too, or it would miss the premium days that the pass opens.
    private void OpenPremiumTrack()
    {
        // Set before the count, because CountDaysToCollect hands this cycle to IsCollectable for
        // each day.
        calendar.Get<C_DailyRewardCurrentCycle>().CurrentCyclePurchased = true;
        changes.AppendChanges<C_DailyRewardCurrentCycle>(calendar);
        calendar.Get<C_DailyRewardDaysForCollect>().Value = CountDaysToCollect();
        changes.AppendChanges<C_DailyRewardDaysForCollect>(calendar);
    }

    private int CountDaysToCollect()
    {
        var cycle = calendar.Get<C_DailyRewardCurrentCycle>();
        return World.Query<C_DayReward>().Count(day => DailyRewardUtils.IsCollectable(day.Get<C_DayReward>(), cycle));
    }
}

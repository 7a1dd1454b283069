/*
 * Creates the timer reward and the daily rewards from the save, and fills the existing statistics
 * container with the saved totals. Saved times pass through SavedMoments, and an entity whose time
 * had to change is saved again. The server also creates the day reward entities, which must exist
 * before the collectable days are counted, since that count is a query over the world.
 */
namespace Zentharo.Game.World.Composition;

/// <summary>Makes the timer reward and the daily rewards, and restores the statistics.</summary>
public sealed class RewardComposer(MapEntityGeneratorParameters parameters)
{
    private static readonly TimeSpan OneDay = TimeSpan.FromDays(1);

    private readonly EntityWorld world = parameters.World;
    private readonly GameSerializable save = parameters.GameSerializable;

    public void Compose()
    {
        CreateTimerReward(save.TimerReward);
        RestoreStatistics(save.Statistics);
        CreateDailyRewards(save.DailyRewardSerializable);
    }

    private void CreateTimerReward(TimerRewardSerializable record)
    {
        // DateTime.MinValue marks a timer that has never been started; its first reward falls due
        // one full period from now.
        var isStarted = record.RewardTime != DateTime.MinValue;
        var period = parameters.GameConfig.PeriodicEventsConfig.TimerRewardConfig.Time;
        // RewardTime is the end of the wait, so DueAt allows up to two periods ahead. With a
        // period of 4 hours, a reward due in 10 hours is moved to 4 hours from now, and one due in
        // 7 hours is kept.
        var due = isStarted ? SavedMoments.DueAt(record.RewardTime, Clock.UtcNow, period) : Clock.UtcNow + period;
        var timer = world
            .Create("TimerReward")
            .AddObjectId(record.ObjectsId)
            .Add(new C_TimerReward(record.CurrentIndex))
            .Add(new C_TargetTime(due));
        // Also true for a timer started just now, so its first due time is stored and does not
        // begin again at the next load.
        if (due != record.RewardTime)
            parameters.Save(timer);
    }

    private void RestoreStatistics(StatisticSerializable? record)
    {
        // The container must already be in the world. Without a record it gets a null object id
        // and no totals.
        var totals = world.Single<C_StatisticsContainerTag>().AddObjectId(record?.ObjectId).Buffer<CS_Statistic>();
        foreach (var (type, amount) in record?.Statistics ?? [])
            totals.Add(new(type, amount));
    }

    private void CreateDailyRewards(DailyRewardSerializable record)
    {
        var config = parameters.GameConfig.FeaturesConfig.DailyRewardFeatureConfig;
        // The save holds this date as a number of ticks.
        var advanced = new DateTime(record.AdvanceDayTime);
        // The calendar moves on once a local day, counted from the date of its last move.
        var today = SavedMoments.CountedFrom(advanced, Clock.Now, OneDay) == advanced ? advanced : Clock.Now.Date;
        var rewards = world
            .Create("DailyRewards")
            .Add(new C_DailyRewardConfig(config))
            .Add(new C_DailyRewardCurrentCycle(record.CycleDay, record.CurrentCyclePurchased, PreparedToWork: false))
            .Add(
                new C_DailyRewardTotal
                {
                    FreeDaysUniqueCollected = record.FreeDaysUniqueCollected,
                    PaidDaysUniqueCollected = record.PaidDaysUniqueCollected,
                    FreeCyclesPassed = record.FreeCyclesPassed,
                    PaidCyclesPassed = record.PaidCyclesPassed,
                    AdvanceDayTime = today,
                    IsAvailable = record.IsAvailable,
                }
            );

        // The client learns of its days from the server.
        if (parameters.IsServer)
        {
            rewards.AddObjectId(record.Id);
            CreateDays(config, record);
            // On the client a corrected date stays in the component and is not saved.
            if (today != advanced)
                parameters.Save(rewards);
        }

        // Added last, because the count depends on the day entities that CreateDays has made.
        rewards.Add(new C_DailyRewardDaysForCollect(CountDaysToCollect(record)));
    }

    private void CreateDays(DailyRewardFeatureConfig config, DailyRewardSerializable record)
    {
        // Uses a buffer of its own and plays it back at once, so the days are in the world when
        // CountDaysToCollect queries them.
        var commands = new CommandBuffer(world);
        var collected = save.DayRewardsSerializable;
        DailyRewardUtils.GenerateDayRewardEntities(
            commands,
            config.Free,
            record.FreeDaysUniqueCollected,
            collected,
            isPaid: false
        );
        DailyRewardUtils.GenerateDayRewardEntities(
            commands,
            config.Paid,
            record.PaidDaysUniqueCollected,
            collected,
            isPaid: true
        );
        commands.Playback();
    }

    private int CountDaysToCollect(DailyRewardSerializable record)
    {
        // Built from the same values as the cycle on the DailyRewards entity, so the count agrees
        // with what that entity holds.
        var cycle = new C_DailyRewardCurrentCycle(record.CycleDay, record.CurrentCyclePurchased, PreparedToWork: false);
        return world.Query<C_DayReward>().Count(day => DailyRewardUtils.IsCollectable(day.Get<C_DayReward>(), cycle));
    }
}

/*
 * Turns the three kinds of reward entity into records for the save, reading their components and
 * changing nothing. SaveHandlers picks the handler by a single component, C_TimerReward,
 * C_DailyRewardTotal or C_DayReward, so whatever else a handler reads has to be on the entity as
 * well.
 */
namespace Zentharo.Game.Server.Persistence.Handlers;

public sealed class TimerRewardSerializableHandler : ISerializableHandler<TimerRewardSerializable?>
{
    public TimerRewardSerializable? GetEntityInSavingFormat(Entity entity)
    {
        // The rule that leads here tests C_TimerReward alone, so a missing target time is caught
        // here: it is logged, and null tells the caller that there is no record to write.
        if (!entity.TryGet(out C_TargetTime ready))
        {
            LoggerUtils.Error(
                nameof(TimerRewardSerializableHandler),
                "Try transform entity without C_TargetTime component"
            );
            return null;
        }

        return new()
        {
            ObjectsId = entity.RecordId,
            CurrentIndex = entity.Get<C_TimerReward>().CurrentIndex,
            RewardTime = ready.TargetTime,
        };
    }
}

public sealed class DailyRewardSerializableHandler : ISerializableHandler<DailyRewardSerializable>
{
    public DailyRewardSerializable GetEntityInSavingFormat(Entity entity)
    {
        // One record is made from two components. The rule tests only C_DailyRewardTotal, so an
        // entity that carries it must carry C_DailyRewardCurrentCycle too.
        var total = entity.Get<C_DailyRewardTotal>();
        var cycle = entity.Get<C_DailyRewardCurrentCycle>();
        return new()
        {
            Id = entity.RecordId,
            FreeDaysUniqueCollected = total.FreeDaysUniqueCollected,
            PaidDaysUniqueCollected = total.PaidDaysUniqueCollected,
            FreeCyclesPassed = total.FreeCyclesPassed,
            PaidCyclesPassed = total.PaidCyclesPassed,
            IsAvailable = total.IsAvailable,
            AdvanceDayTime = total.AdvanceDayTime.Ticks,
            CycleDay = cycle.CycleDay,
            CurrentCyclePurchased = cycle.CurrentCyclePurchased,
        };
    }
}

public sealed class DayRewardSerializableHandler : ISerializableHandler<DayRewardSerializable>
{
    public DayRewardSerializable GetEntityInSavingFormat(Entity entity) =>
        new() { Id = entity.RecordId, DayRewardId = entity.Get<C_DayReward>().Id };
}

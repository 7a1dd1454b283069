namespace Zentharo.Game.Server.DailyRewards;

/// <summary>
/// Moves the calendar on by one day in the first map of a run of the program, when the local date has changed since
/// the last move; days without a run are not counted. Every later map only tells the client the state.
/// </summary>
public sealed class S_DailyRewardSessionStart(DailyRewardManager rewards, StorageManager storage) : EntitySystem
{
    protected override void OnUpdate()
    {
        var calendar = World.Single<C_DailyRewardConfig>();
        if (!calendar.Get<C_DailyRewardTotal>().IsAvailable || ServerGameManager.IsDailyChecked)
            calendar.Get<C_DailyRewardCurrentCycle>().PreparedToWork = true;
        else
        {
            BringUpToDate(calendar);
            storage.SaveData(calendar);
        }

        ServerGameManager.IsDailyChecked = true;
        rewards.SendUpdate(World);
        Enabled = false;
    }

    private void BringUpToDate(Entity calendar)
    {
        var total = calendar.Get<C_DailyRewardTotal>();
        var days = calendar.Get<C_DailyRewardConfig>().FeatureConfig.Free.Count;
        var today = Clock.Now.Date;
        var day = calendar.Get<C_DailyRewardCurrentCycle>().CycleDay;

        // A second start on the last day hands out what is left, before the new cycle would.
        if (total.AdvanceDayTime.Date >= today && day + 1 == days)
            rewards.CollectAllRewards(World, needSave: true);

        if (total.AdvanceDayTime.Date < today)
        {
            total.AdvanceDayTime = today;
            day++;
            calendar.Get<C_DailyRewardCurrentCycle>().CycleDay = day < days ? day : 0;
            if (day >= days)
                rewards.RestartCycle(World);
        }

        calendar.Get<C_DailyRewardCurrentCycle>().PreparedToWork = true;
    }
}

/*
 * Checks on each update whether the hero's inventory holds the configured token, and when it does,
 * marks the calendar available, saves it and sends the client its state. It disables itself once
 * the calendar is available, whether it opened it or found it open.
 */
namespace Zentharo.Game.Server.DailyRewards;

/// <summary>Opens the calendar, at its first day, once the hero holds the feature's token.</summary>
public sealed class S_DailyRewardActivateFeature(
    DailyRewardManager rewards,
    StorageManager storage,
    IServerAdapter adapter
) : EntitySystem
{
    private Entity calendar;
    private Entity hero;

    protected override void OnStartRunning() =>
        (calendar, hero) = (World.Single<C_DailyRewardConfig>(), World.Single<C_HeroTag>());

    protected override void OnUpdate()
    {
        var total = calendar.Get<C_DailyRewardTotal>();
        if (total.IsAvailable)
        {
            Enabled = false;
            return;
        }

        var token = TokenRegistry.GetIntToken(calendar.Get<C_DailyRewardConfig>().FeatureConfig.EnableToken);
        if (!hero.Get<C_Inventory>().Inventory.HasDataItem(ItemType.Token, token))
            return;

        adapter.ServerSendMessage<EnableDailyRewardNetworkMessage>();
        (total.IsAvailable, total.AdvanceDayTime) = (true, Clock.Now.Date);
        // With today stored as the last move, day 0 stays current until BringUpToDate sees a later
        // local date and moves to day 1.
        calendar.Get<C_DailyRewardCurrentCycle>().CycleDay = 0;
        storage.SaveData(calendar);
        rewards.SendUpdate(World);
        Enabled = false;
    }
}

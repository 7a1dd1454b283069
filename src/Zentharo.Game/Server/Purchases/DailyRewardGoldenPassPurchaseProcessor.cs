/*
 * Marks the current daily reward cycle as bought and saves that before it tells analytics and the
 * client. S_ProductPurchase calls it once the purchase itself is on record.
 */
namespace Zentharo.Game.Server.Purchases;

/// <summary>Opens the premium track of the daily rewards, for the current cycle.</summary>
public sealed class DailyRewardGoldenPassPurchaseProcessor(
    StorageManager storage,
    AnalyticsController analytics,
    IServerAdapter adapter
) : IPurchaseProcessor
{
    public void Process(EntityWorld world, CommandBuffer commands, string internalProductId)
    {
        var rewards = world.Single<C_DailyRewardConfig>();
        rewards.Get<C_DailyRewardCurrentCycle>().CurrentCyclePurchased = true;
        storage.SaveData(rewards, forceSave: true);
        analytics.SendEvent<BoughtGoldenPassForDailyRewardParamContainer>(report =>
        {
            // The cycle bought now is added to the paid ones already passed: with 2 passed, the
            // report says 3.
            report.Count = rewards.Get<C_DailyRewardTotal>().PaidCyclesPassed + 1;
            report.DayIdx = rewards.Get<C_DailyRewardCurrentCycle>().CycleDay;
        });
        adapter.ServerSendMessage<DailyRewardGoldenPassPurchasedNetworkMessage>();
    }
}

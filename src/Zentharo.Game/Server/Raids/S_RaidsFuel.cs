/*
 * Compares the hero's fuel with the configured maximum in each update and, when it is short,
 * queues the difference as a reward. The date in C_RaidsDates limits this to one refill a day, and
 * is saved and sent to the client.
 */
namespace Zentharo.Game.Server.Raids;

/// <summary>Tops the fuel up to its maximum once a local calendar day, at the first moment it is below it.</summary>
public sealed class S_RaidsFuel(
    ServerTransactionManager transactions,
    IServerAdapter adapter,
    StorageManager storage,
    ConfigManager configs
) : EntitySystem
{
    private Inventory heroInventory = null!;

    private RaidsConfig Config => configs.GameConfig.FeaturesConfig.RaidsConfig;

    protected override void OnStartRunning() => heroInventory = World.Single<C_HeroTag>().Get<C_Inventory>().Inventory;

    protected override void OnUpdate()
    {
        var fuel = heroInventory.GetItemAmount(ItemType.Fuel);
        // Full fuel returns before the date is touched, so the day's refill stays available until
        // some fuel is spent.
        if (fuel >= Config.MaxFuelCount)
            return;

        var now = Clock.Now;
        foreach (var raid in World.Query<C_RaidsDates>())
        {
            var dates = raid.Get<C_RaidsDates>();
            if (dates.LastFuelRecovery.Date >= now.Date)
                continue;

            // With a maximum of 10 and 7 left, 3 are queued.
            transactions.QueueReward(new ItemAmount(ItemType.Fuel, Config.MaxFuelCount - fuel));
            dates.LastFuelRecovery = now;
            storage.SaveData(raid);
            adapter.ServerSendMessage(UpdateRaidDatesNetworkMessage.Spawn().SetData(now));
        }
    }
}

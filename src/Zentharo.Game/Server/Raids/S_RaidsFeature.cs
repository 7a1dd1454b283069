/*
 * Does two separate jobs for raids. When the system starts running, ChargeStart looks for the
 * C_RaidStart left by S_RaidPrepareAndStart: on the raid's own map it takes the price, on another
 * map it finishes the raid uncharged. After that, each update waits for the hero to hold the
 * configured token, then opens the feature, tells the client, saves, and switches the system off.
 * Both jobs use the hero inventory fetched in OnStartRunning, so it has to be set before
 * ChargeStart is called.
 */
namespace Zentharo.Game.Server.Raids;

/// <summary>Opens raids once the hero holds their token, and charges a raid's start once its map is up.</summary>
public sealed class S_RaidsFeature(
    StorageManager storage,
    IServerAdapter adapter,
    AnalyticsController analytics,
    LocalStatisticManager statistics,
    ConfigManager configs,
    ServerTransactionManager transactions
) : S_FinishRaid(storage, adapter, analytics, statistics)
{
    private const string LogTag = nameof(S_RaidsFeature);

    private Entity raidsFeature;
    private Inventory heroInventory = null!;
    private int calculatedToken;

    private RaidsConfig Config => configs.GameConfig.FeaturesConfig.RaidsConfig;

    protected override void OnCreate() => RequireForUpdate<C_RaidsFeatureData>();

    protected override void OnStartRunning()
    {
        raidsFeature = World.Single<C_RaidsFeatureData>();
        heroInventory = World.Single<C_HeroTag>().Get<C_Inventory>().Inventory;
        // The token is resolved once, so the check made in each update only needs the number.
        calculatedToken = TokenRegistry.GetIntToken(Config.EnableToken);
        ChargeStart();
    }

    protected override void OnUpdate()
    {
        if (
            raidsFeature.Get<C_RaidsFeatureData>().IsEnabled
            || !heroInventory.HasDataItem(ItemType.Token, calculatedToken)
        )
            return;

        raidsFeature.Set(new C_RaidsFeatureData(true));
        Adapter.ServerSendMessage(EnableRaidsNetworkMessage.Spawn());
        Storage.SaveData(raidsFeature);
        Analytics.SendEvent<RaidEnableParamContainer>(enabled =>
            (enabled.SessionId, enabled.InGameTime) = (Statistics.SessionId, Statistics.InGameTime)
        );
        Enabled = false;
    }

    /// <summary>A start is paid in the first world after it; a world on another map means the raid never came up.</summary>
    private void ChargeStart()
    {
        var currentMap = World.Singleton<C_CurrentMapConfig>().MapConfig.Id;
        var visited = Entity.Null;
        var isMapMismatch = false;
        foreach (var raid in World.Query<C_RaidStart, C_RaidLevelConfig, C_RaidsDates>())
        {
            visited = raid;
            // The removal is only queued, which is why the component can still be read for the
            // charge below. It is taken off in the mismatch case too, so one start is handled
            // once.
            Commands.Remove<C_RaidStart>(raid);
            // For a raid on map 7, a world on map 7 charges the start; a world on map 3 sets the
            // mismatch flag and skips the charge.
            if (currentMap != raid.Get<C_RaidLevelConfig>().Config.Map.Id)
            {
                isMapMismatch = true;
                break;
            }
            Charge(raid.Get<C_RaidStart>().StartType, raid.Get<C_RaidsDates>());
        }
        Commands.Playback();

        // FinishRaid runs after Playback, when the raid no longer has its C_RaidStart. No redirect
        // is asked for, as the player is already on another map.
        if (isMapMismatch)
            FinishRaid(withRedirect: false);
        // Saving comes last so that the stored raid has lost its C_RaidStart; otherwise the next
        // load would find it and charge again.
        if (!visited.IsNull)
            Storage.SaveData(visited);
    }

    private void Charge(RaidLevelStartType startType, C_RaidsDates dates)
    {
        switch (startType)
        {
            case RaidLevelStartType.Fuel:
                // The balance is tested again because the check in CanPay was made in an earlier
                // world. A fuel start leaves the daily date alone, so the ads or hard currency
                // start stays open that day.
                if (heroInventory.HasItemAmount(Config.StartPrice))
                    transactions.QueuePayment(Config.StartPrice.ToItemAmount());
                else
                    ReportUnpaid(
                        $"Not enough Fuel for raid on start: need [{Config.StartPrice}], has [{heroInventory.GetItemAmount(ItemType.Fuel)}]"
                    );
                break;
            case RaidLevelStartType.HardCurrency:
                var price = new ItemAmount(ItemType.HardCurrency, Config.HardCurrencyStartPrice);
                if (heroInventory.HasItemAmount(price))
                {
                    Analytics.SendEvent<HardCurrencySpendParamContainer>(spent =>
                        (spent.Amount, spent.SpendType) = (price.Amount, HardCurrencySpendType.RaidStart)
                    );
                    transactions.QueuePayment(price);
                }
                else
                    ReportUnpaid(
                        $"Not enough HardCurrency for raid on start: need [{price.Amount}], has [{heroInventory.GetItemAmount(ItemType.HardCurrency)}]"
                    );
                // The date is stamped whether or not the price could be paid, so the day's start
                // is used up either way.
                dates.LastAdsStart = Clock.Now;
                break;
            default:
                dates.LastAdsStart = Clock.Now;
                break;
        }
    }

    /// <summary>A raid that goes on unpaid is kept for the crash report as well as reported as one.</summary>
    private static void ReportUnpaid(string text) => LoggerUtils.Log(LogType.Error, LogTag, text, toCrashLog: true);
}

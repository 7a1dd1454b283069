namespace Zentharo.Game.Server.Raids;

/// <summary>Completes a raid when its map's monsters are dead, sells the reward increase, pays and sends the hero home.</summary>
public sealed class S_RaidCheckCompleteSystem(
    StorageManager storage,
    IServerAdapter adapter,
    AnalyticsController analytics,
    LocalStatisticManager statistics,
    EventManager events,
    ServerTransactionManager transactions
) : S_FinishRaid(storage, adapter, analytics, statistics)
{
    /// <summary>How long the hero stays on the raid map after collecting, in the frames' real time: a clock set back meanwhile must not keep him there.</summary>
    public static readonly TimeSpan ExitDelay = TimeSpan.FromSeconds(2);

    private Entity raids;
    private RaidLevelConfig levelConfig = null!;
    private Inventory heroInventory = null!;
    private int enemiesCountOnMap;
    private bool needCheck;
    private bool waitingExit;

    private Countdown exit;
    private bool finishRequested;

    protected override void OnCreate() => RequireForUpdate<C_RaidLevelConfig>();

    protected override void OnStartRunning()
    {
        raids = World.Single<C_RaidTag>();
        levelConfig = raids.Get<C_RaidLevelConfig>().Config;
        var map = World.Singleton<C_CurrentMapConfig>().MapConfig;
        switch (raids.Get<C_RaidState>().State)
        {
            case RaidState.Collected:
                FinishRaid(withRedirect: false);
                break;
            case RaidState.Completed:
                CollectRaidReward();
                FinishRaid(withRedirect: false);
                break;
        }

        if (map.MapProperties.MapType != MapType.Raid)
        {
            Enabled = false;
            return;
        }

        heroInventory = World.Single<C_HeroTag>().Get<C_Inventory>().Inventory;
        enemiesCountOnMap = map.Units.Monsters.Count;
        AddSubscribeWithProcessor<RequestRaidRewardActionNetworkMessage>(ProcessRewardAction);
        DisposeOnStop(events.Subscribe<MonsterKillEvent>(_ => needCheck = true));
        // After a revive the last monster may already be dead, killed while the raid stood failed.
        DisposeOnStop(events.Subscribe<RequestHeroRespawnEvent>(_ => needCheck = true));
        // Or it died in a world that was closed before it was counted.
        needCheck = true;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (waitingExit && !finishRequested)
        {
            if (exit.IsOver)
            {
                FinishRaid(withRedirect: true);
                finishRequested = true;
            }
        }
        else if (needCheck && enemiesCountOnMap != 0)
        {
            needCheck = false;
            if (raids.Get<C_RaidState>().State == RaidState.InProgress && AreAllMonstersKilled())
                CompleteRaid();
        }
    }

    private bool AreAllMonstersKilled() =>
        RaidsUtils.CountKilledMonsters(World, levelConfig.Map.Units.Monsters.Count) == enemiesCountOnMap;

    private void CompleteRaid()
    {
        foreach (var raid in World.Query<C_RaidState>())
        {
            Storage.SaveData(raid.Set(new C_RaidState(RaidState.Completed)));
            Adapter.ServerSendMessage(UpdateRaidStateNetworkMessage.Spawn().SetData(RaidState.Completed));
        }
    }

    private void ProcessRewardAction(RequestRaidRewardActionNetworkMessage request)
    {
        switch (request.ActionType)
        {
            // Only a completed raid pays, and only once: a second click arrives while the return is pending.
            case RaidRewardActionType.CollectReward
                when !waitingExit && raids.Get<C_RaidState>().State == RaidState.Completed:
                CollectRaidReward();
                exit = Countdown.Start(ExitDelay);
                waitingExit = true;
                break;
            case RaidRewardActionType.AdsBonus:
                GiveIncrease(levelConfig.AdsBonusInPercent, AdsRewardGettingType.Ads);
                break;
            case RaidRewardActionType.HardCurrencyBonus:
                var price = new ItemAmount(ItemType.HardCurrency, levelConfig.HardCurrencyBonusPrice);
                if (!heroInventory.HasItemAmount(price))
                    break;
                transactions.QueuePayment(price);
                GiveIncrease(levelConfig.HardCurrencyBonusInPercent, AdsRewardGettingType.HardCurrency);
                break;
        }
    }

    private void GiveIncrease(int percent, AdsRewardGettingType gettingType)
    {
        var bonus = new C_RaidsRewardBonus(percent, gettingType);
        if (raids.Has<C_RaidsRewardBonus>())
            raids.Set(bonus);
        else
            raids.Add(bonus);
        Storage.SaveData(raids);
    }

    private void CollectRaidReward()
    {
        var percent = raids.TryGet(out C_RaidsRewardBonus bonus) ? bonus.BonusPercents : 0;
        foreach (var reward in levelConfig.Rewards)
            transactions.QueueReward(
                new ItemAmount(reward.ItemType, RaidsUtils.IncreasedAmount(reward.Amount, percent))
            );

        foreach (var raid in World.Query<C_RaidState>())
        {
            Storage.SaveData(raid.Set(new C_RaidState(RaidState.Collected)));
            Adapter.ServerSendMessage(UpdateRaidStateNetworkMessage.Spawn().SetData(RaidState.Collected));
        }
    }
}

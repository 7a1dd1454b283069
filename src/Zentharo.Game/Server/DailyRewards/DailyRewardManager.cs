namespace Zentharo.Game.Server.DailyRewards;

/// <summary>
/// Hands out the rewards of the days, and starts the calendar's cycles. Which days are open is decided elsewhere. Each
/// server world's container makes its own and it keeps nothing between calls, so a session reset has nothing of it to
/// clear: the new world brings a new one.
/// </summary>
public sealed class DailyRewardManager(
    StorageManager storage,
    ServerTransactionManager transactions,
    ServerBonusManager bonuses,
    ConfigManager configs,
    AnalyticsController analytics,
    IServerAdapter adapter
)
{
    /// <returns>False when the day was collected before.</returns>
    public bool CollectReward(Entity day, bool needSave) => Collect(day, needSave);

    /// <summary>Gives the player every reward of the cycle still open to them, and tells the client which.</summary>
    public void CollectAllRewards(EntityWorld world, bool needSave) => CollectAll(world, needSave);

    /// <summary>Closes the cycle, after giving what is left of it, and begins a new one at its first day.</summary>
    public void RestartCycle(EntityWorld world)
    {
        // What was left of the old cycle is given with its close, so it lands only with the calendar's new cycle.
        var rewards = world.Single<C_DailyRewardConfig>();
        CollectAll(world, needSave: false);

        var total = rewards.Get<C_DailyRewardTotal>();
        ref var cycle = ref rewards.Get<C_DailyRewardCurrentCycle>();
        total.FreeCyclesPassed++;
        if (cycle.CurrentCyclePurchased)
            total.PaidCyclesPassed++;
        foreach (var reward in world.Query<C_DayReward>().Select(day => day.Get<C_DayReward>()))
        {
            var taken = reward.IsPaid ? total.PaidDaysUniqueCollected : total.FreeDaysUniqueCollected;
            if (reward is { IsUnique: true, IsCollected: true } && !taken.Contains(reward.Id))
                taken.Add(reward.Id);
        }

        // The premium track is bought for one cycle at a time.
        cycle.CurrentCyclePurchased = false;
        storage.SaveData(rewards);
        storage.DeleteDayRewards(belongsTo: rewards);
        DailyRewardUtils.DestroyDayRewardEntities(world);
        RegenerateDailyRewardEntities(world);
    }

    /// <summary>Tells the client the whole state of the calendar.</summary>
    public void SendUpdate(EntityWorld world)
    {
        var rewards = world.Single<C_DailyRewardConfig>();
        var (total, cycle) = (rewards.Get<C_DailyRewardTotal>(), rewards.Get<C_DailyRewardCurrentCycle>());
        adapter.ServerSendMessage(
            UpdateDailyRewardNetworkMessage
                .Spawn()
                .SetData(
                    total.FreeDaysUniqueCollected,
                    total.PaidDaysUniqueCollected,
                    DailyRewardUtils.GetCollectedRewardIds(world),
                    cycle.CycleDay,
                    cycle.CurrentCyclePurchased
                )
        );
    }

    private bool Collect(Entity day, bool needSave)
    {
        var reward = day.Get<C_DayReward>();
        if (reward.IsCollected)
        {
            LoggerUtils.Error(nameof(DailyRewardManager), $"Try collect collected daily reward with Id {reward.Id}");
            return false;
        }

        reward.IsCollected = true;
        if (reward.ItemAmount.ItemType == ItemType.Skin)
            GiveSkinGift(day.World, skinId: reward.ItemAmount.Amount);
        else if (reward.ItemAmount.ItemType == ItemType.BonusFeature)
            GiveBonusGift(day.World, token: reward.ItemAmount.Amount);
        else
            transactions.QueueReward(reward.ItemAmount);

        if (needSave)
            storage.SaveData(day);
        return true;
    }

    private void CollectAll(EntityWorld world, bool needSave)
    {
        var isPurchased = world.Singleton<C_DailyRewardCurrentCycle>().CurrentCyclePurchased;
        var open = world
            .Query<C_DayReward>()
            .Where(day => day.Get<C_DayReward>() is { IsCollected: false } reward && (!reward.IsPaid || isPurchased))
            .ToList();
        var collected = open.Where(day => Collect(day, needSave)).Select(day => day.Get<C_DayReward>().Id);
        adapter.ServerSendMessage(DayRewardsCollectedNetworkMessage.Spawn().SetData([.. collected]));
    }

    /// <summary>The days of a new cycle, none of them collected.</summary>
    private static void RegenerateDailyRewardEntities(EntityWorld world)
    {
        var rewards = world.Single<C_DailyRewardConfig>();
        var (config, total) = (rewards.Get<C_DailyRewardConfig>().FeatureConfig, rewards.Get<C_DailyRewardTotal>());
        var (commands, none) = (new CommandBuffer(world), Array.Empty<DayRewardSerializable>());
        DailyRewardUtils.GenerateDayRewardEntities(commands, config.Free, total.FreeDaysUniqueCollected, none, false);
        DailyRewardUtils.GenerateDayRewardEntities(commands, config.Paid, total.PaidDaysUniqueCollected, none, true);
        commands.Playback();
    }

    private void GiveSkinGift(EntityWorld world, int skinId)
    {
        if (!world.Singleton<C_SkinsConfig>().Config.TryGetSkinConfig(skinId, out var skin))
            LoggerUtils.Error("Server skin purchase", $"Cannot find skin config for {skinId}");
        else if (!world.Singleton<C_Skins>().Ids.Contains(skinId))
        {
            ServerSkinUtils.AddNewSkinOnServer(world, skin);
            analytics.SendEvent<SkinPurchasedEventParamContainer>(purchase => purchase.SkinConfig = skin);
        }
    }

    /// <summary>
    /// Opens the feature and starts its bonus; for a feature that was open, adds a whole duration to the running bonus
    /// instead, if there is one.
    /// </summary>
    private void GiveBonusGift(EntityWorld world, int token)
    {
        var features = configs.GameConfig.FeaturesConfig;
        if (features.GetConfigByToken(TokenRegistry.GetStringToken(token)) is not { } gifted)
        {
            LoggerUtils.Error(nameof(DailyRewardManager), $"Cannot find feature config for token {token}");
            return;
        }

        var hero = world.Single<C_HeroTag>();
        var wasOpen = hero.Get<C_Inventory>().Inventory.HasDataItem(ItemType.Token, token);
        if (!wasOpen)
            transactions.GiveRewardNow(new(ItemType.Token, token));

        var producer = gifted is DoubleGatherFeatureConfig ? world.Single<C_DoubleGatherFeature>() : hero;
        if (gifted.GenerateBonusData(producer.Get<C_EntityId>().EntityId) is not { } data)
            return;

        var running = wasOpen
            ? bonuses.TryGetFeaturedBonusActivated(data.BonusFeatureType, data.BonusType, hero)
            : Entity.Null;
        if (running.IsNull)
            bonuses.AddBonusToEntity(hero, data, needSync: true);
        else
            bonuses.Prolong(running, data.BonusTargetTime - Clock.UtcNow);
    }
}

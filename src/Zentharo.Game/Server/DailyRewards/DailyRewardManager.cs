namespace Zentharo.Game.Server.DailyRewards;

/// <summary>Hands out one day's reward. Which days are open is decided elsewhere.</summary>
public sealed class DailyRewardManager(
    StorageManager storage,
    ServerTransactionManager transactions,
    ServerBonusManager bonuses,
    ConfigManager configs,
    AnalyticsController analytics
)
{
    /// <returns>False when the day was collected before.</returns>
    public bool CollectReward(Entity day, bool needSave)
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

    /// <summary>Opens the feature if need be, and starts its bonus or adds a whole duration to the running one.</summary>
    private void GiveBonusGift(EntityWorld world, int token)
    {
        var features = configs.GameConfig.FeaturesConfig.All;
        if (features.FirstOrDefault(feature => TokenRegistry.GetIntToken(feature.Token) == token) is not { } gifted)
        {
            LoggerUtils.Error(nameof(DailyRewardManager), $"Cannot find feature config for token {token}");
            return;
        }

        var hero = world.Single<C_HeroTag>();
        if (!hero.Get<C_Inventory>().Inventory.HasDataItem(ItemType.Token, token))
            transactions.GiveRewardNow(new(ItemType.Token, token));

        var producer = gifted is DoubleGatherFeatureConfig ? world.Single<C_DoubleGatherFeature>() : hero;
        if (gifted.GenerateBonusData(producer.Get<C_EntityId>().EntityId) is not { } data)
            return;

        var running = bonuses.TryGetFeaturedBonusActivated(data.BonusFeatureType, data.BonusType, hero);
        if (running.IsNull)
            bonuses.AddBonusToEntity(hero, data, needSync: true);
        else
            bonuses.Prolong(running, data.BonusTargetTime - Clock.UtcNow);
    }
}

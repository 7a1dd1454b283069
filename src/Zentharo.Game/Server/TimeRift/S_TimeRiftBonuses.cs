namespace Zentharo.Game.Server.TimeRift;

/// <summary>Sells the time rift's permanent bonuses, one tier after another, for rift shards.</summary>
public sealed class S_TimeRiftBonuses(
    IServerAdapter adapter,
    StorageManager storage,
    ConfigManager configs,
    ServerTransactionManager transactions,
    ServerBonusManager bonuses
) : S_MessageBase
{
    private Entity timeRift;
    private Entity hero;
    private Inventory heroInventory = null!;
    private int producerId;

    protected override void OnCreate() => RequireForUpdate<C_TimeRiftTag>();

    protected override void OnStartRunning()
    {
        timeRift = World.Single<C_TimeRiftTag>();
        hero = World.Single<C_HeroTag>();
        heroInventory = hero.Get<C_Inventory>().Inventory;
        producerId = timeRift.Get<C_EntityId>().EntityId;
        AddSubscribeWithProcessor<RequestTimeRiftBonusUpgradeNetworkMessage>(Upgrade);
    }

    private void Upgrade(RequestTimeRiftBonusUpgradeNetworkMessage request)
    {
        var (type, tier) = (request.TieredBonusType, request.RequestedTier);
        var feature = timeRift.Get<C_TimeRiftFeatureData>();
        // Two clicks before the answer ask twice for one tier; the second would be paid for nothing.
        if (tier <= feature.CurrentBonusTiers.GetValueOrDefault(type))
            return;

        var game = configs.GameConfig;
        var price = game.FeaturesConfig.TimeRiftConfig.GetPriceFor(type, tier);
        if (price.ItemType == ItemType.None || game.BonusesConfig.GetTieredBonusForTier(type, tier) is not { } bonus)
        {
            LoggerUtils.Error(nameof(S_TimeRiftBonuses), $"There is no tier {tier} of {type} on sale");
            return;
        }
        if (!heroInventory.HasItemAmount(price))
            return;

        transactions.QueuePayment(price.ToItemAmount());
        var data = BonusCreationData.From(bonus, BonusFeatureType.TimeRift, producerId) with
        {
            IsTiered = true,
            TieredBonusType = type,
            Tier = tier,
        };
        bonuses.AddBonusToEntity(hero, data, needSync: true);

        feature.CurrentBonusTiers[type] = tier;
        storage.SaveData(timeRift);
        adapter.ServerSendMessage(TimeRiftSetBonusTierNetworkMessage.Spawn().SetData(type, tier));
    }
}

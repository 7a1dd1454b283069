namespace Zentharo.Game.Server.Raids;

/// <summary>Sells the hero bonuses that last for the raid, for their price or a watched ad.</summary>
public sealed class S_RaidBonusPurchase(
    IServerAdapter adapter,
    ServerTransactionManager transactions,
    StorageManager storage,
    ServerBonusManager bonuses,
    ConfigManager configs
) : S_MessageBase
{
    private const string LogTag = nameof(S_RaidBonusPurchase);

    private Inventory heroInventory = null!;
    private Entity hero;
    private Entity raid;

    private RaidsConfig Config => configs.GameConfig.FeaturesConfig.RaidsConfig;

    protected override void OnCreate() => RequireForUpdate<C_RaidTag>();

    protected override void OnStartRunning()
    {
        hero = World.Single<C_HeroTag>();
        heroInventory = hero.Get<C_Inventory>().Inventory;
        raid = World.Single<C_RaidTag>();
        AddSubscribeWithProcessor<RequestPurchaseRaidBonusNetworkMessage>(ProcessRaidBonusPurchase);
    }

    private void ProcessRaidBonusPurchase(RequestPurchaseRaidBonusNetworkMessage request)
    {
        var type = request.BonusType;
        if (type == BonusType.None)
        {
            LoggerUtils.Error(LogTag, "Try purchase bonus with type None");
            return;
        }
        if (IsBonusAlreadyActivated(type))
        {
            LoggerUtils.Error(LogTag, $"Try purchase already activated bonus with type {type}");
            return;
        }
        if (Config.GetBonusByBonusType(type) is not { } offer)
        {
            LoggerUtils.Error(LogTag, $"Can not find raid bonus config for type {type}");
            return;
        }

        if (!request.IsUseAds)
        {
            if (!heroInventory.HasItemAmount(offer.Price))
            {
                SendResponse(type, success: false);
                return;
            }
            transactions.QueuePayment(offer.Price.ToItemAmount());
        }

        ActivateBonus(offer);
        var gettingType = request.IsUseAds ? AdsRewardGettingType.Ads : AdsRewardGettingType.HardCurrency;
        foreach (var holder in World.Query<C_RaidBonuses>())
            holder.Set(Record(holder.Get<C_RaidBonuses>(), type, gettingType));
        storage.SaveData(raid);
        SendResponse(type, success: true);
    }

    private bool IsBonusAlreadyActivated(BonusType type) =>
        bonuses.IsFeaturedBonusActivated(BonusFeatureType.Raid, type, hero);

    private void ActivateBonus(RaidBonusConfig offer)
    {
        var bonus = offer.Bonus;
        var data = BonusCreationData.From(bonus, BonusFeatureType.Raid, raid.Get<C_EntityId>().EntityId) with
        {
            BonusTargetTime =
                bonus.BonusTime > 0 ? Clock.UtcNow + Durations.FromMinutes(bonus.BonusTime) : DateTime.MinValue,
            TargetEntityId = Constants.HeroEntityID,
        };
        bonuses.AddBonusToEntity(hero, data, needSync: true);
    }

    private static C_RaidBonuses Record(C_RaidBonuses bought, BonusType type, AdsRewardGettingType gettingType) =>
        type switch
        {
            BonusType.SwordDamage => bought with { HasDamageBonus = gettingType },
            BonusType.MaxHP_Absolute => bought with { HasHpBonus = gettingType },
            BonusType.HPRegeneration => bought with { HasRegenBonus = gettingType },
            _ => bought,
        };

    private void SendResponse(BonusType type, bool success) =>
        adapter.ServerSendMessage(ResponsePurchaseRaidBonusNetworkMessage.Spawn().SetData(type, success));
}

/*
 * Each update runs in one of two phases. Until the feature is available, requests are dropped and
 * the hero's inventory is checked for the token; afterwards the inbox is drained and Process sends
 * each request down the ad path or the price path. Both paths end in Activate, which adds the
 * bonus and tells the client. Whether a bonus is running is read from the hero's bonus buffer,
 * while availability and the ad delay are kept on the feature entity, which is saved after they
 * change.
 */
namespace Zentharo.Game.Server.DoubleGather;

/// <summary>Opens double gathering once the hero holds its token, and starts its bonus for an ad or for crystals.</summary>
public sealed class S_DoubleGather(
    AMessageDispatcher dispatcher,
    ConfigManager configs,
    ServerBonusManager bonuses,
    StorageManager storage,
    ServerTransactionManager transactions,
    IServerAdapter adapter
) : EntitySystem
{
    private const string Tag = "S_DoubleGather";

    private readonly MessageInbox<DoubleGatherRequestNetworkMessage> requests = new(dispatcher);
    private Entity hero;
    private Entity feature;

    private DoubleGatherFeatureConfig Config => configs.GameConfig.FeaturesConfig.DoubleGatherFeatureConfig;

    protected override void OnCreate() => DisposeOnDestroy(requests);

    protected override void OnStartRunning() =>
        (hero, feature) = (World.Single<C_HeroTag>(), World.Single<C_DoubleGatherFeature>());

    protected override void OnUpdate()
    {
        if (!feature.Get<C_DoubleGatherFeature>().IsAvailable)
        {
            // What was asked before the feature opened is not granted.
            requests.Clear();
            // The inbox is cleared before this check, so even in the update that unlocks the
            // feature nothing is granted; the first request can be served in the next update.
            TryUnlock();
            return;
        }

        while (requests.Take() is { } request)
        {
            // The request is disposed when Process returns, also when it refuses the purchase.
            using (request)
                Process(request.PurchaseType);
        }
    }

    private void TryUnlock()
    {
        var token = TokenRegistry.GetIntToken(Config.EnableToken);
        if (!hero.Get<C_Inventory>().Inventory.HasDataItem(ItemType.Token, token))
            return;

        feature.Get<C_DoubleGatherFeature>().IsAvailable = true;
        adapter.ServerSendMessage<EnableDoubleGatherNetworkMessage>();
        storage.SaveData(feature);
    }

    private void Process(PurchaseType purchase)
    {
        if (IsBonusRunning())
        {
            LoggerUtils.Error("DoubleGather", "Try activate double gather bonus when its already active");
            return;
        }

        switch (purchase)
        {
            case PurchaseType.Advertising:
                ActivateForAd();
                break;
            case PurchaseType.HardCurrency:
                ActivateForPrice();
                break;
        }
    }

    private void ActivateForAd()
    {
        ref var state = ref feature.Get<C_DoubleGatherFeature>();
        // A countdown standing at exactly 0 still refuses; the ad is accepted only when
        // SecondsLeft is below 0.
        if (state.AdsDelay.SecondsLeft >= 0)
        {
            LoggerUtils.Error(Tag, "Try start double gather bonus with ads before ads bonus start be available");
            return;
        }

        // Only the ad path restarts this delay, so a bonus bought at a price leaves the wait for
        // the next ad as it was.
        state.AdsDelay = Countdown.Start(Config.DoubleGatherAdsDelayInSec);
        Activate(PurchaseType.Advertising);
        storage.SaveData(feature);
    }

    private void ActivateForPrice()
    {
        var price = configs.GameConfig.CommonPrices.AdsSkipPrice;
        var inventory = hero.Get<C_Inventory>().Inventory;
        if (!inventory.HasItemAmount(price))
        {
            LoggerUtils.Error(
                Tag,
                $"Not enough HardCurrency [{inventory.GetItemAmount(price.ItemType)}] for buying Double Gather bonus [{price.Amount}]"
            );
            return;
        }

        transactions.QueuePayment(price.ToItemAmount());
        Activate(PurchaseType.HardCurrency);
        storage.SaveData(feature);
    }

    /// <summary>
    /// The length comes from the feature entity's C_Duration and the strength from the config. The
    /// end is stored as a fixed UTC moment: with a duration of 600, a bonus started at 12:00:00
    /// ends at 12:10:00.
    /// </summary>
    private void Activate(PurchaseType purchase)
    {
        var seconds = feature.Get<C_Duration>().Value;
        var bonus = new BonusCreationData
        {
            BonusType = BonusType.GatherRewardMultiplier,
            BonusFeatureType = BonusFeatureType.DoubleGather,
            BonusValue = Config.BonusConfig.BonusValue,
            BonusTargetTime = Clock.UtcNow.AddSeconds(seconds),
            TargetEntityId = Constants.HeroEntityID,
        };
        bonuses.AddBonusToEntity(hero, bonus, needSync: true);
        adapter.ServerSendMessage(ActivateDoubleGatherNetworkMessage.Spawn().SetData(purchase));
    }

    /// <summary>
    /// Matches by feature type, so a bonus blocks new requests whichever way it was started.
    /// Entries whose bonus entity is destroyed can still be in the buffer, so that test comes
    /// before the component is read. An empty buffer gives false.
    /// </summary>
    private bool IsBonusRunning()
    {
        foreach (var element in hero.Buffer<CS_Bonuses>())
        {
            if (
                !element.Bonus.IsDestroyed
                && element.Bonus.Get<C_BonusData>().BonusFeatureType == BonusFeatureType.DoubleGather
            )
                return true;
        }
        return false;
    }
}

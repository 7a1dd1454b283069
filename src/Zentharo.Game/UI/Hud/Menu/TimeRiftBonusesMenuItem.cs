/*
 * Compares the hero's shards with the price of the next tier of each current bonus, and switches
 * the badge and the shake together through SetAffordable. The comparison runs again when the shard
 * amount or the time rift's data changes, and a reset turns both signs off.
 */
using R3;

namespace Zentharo.Game.UI.Hud.Menu;

/// <summary>Wears its badge, and shakes, while the hero's shards would buy the next tier of some bonus.</summary>
public sealed class TimeRiftBonusesMenuItem : AMenuItem
{
    private Shake? shake;

    public override void SetWorld(EntityWorld world)
    {
        base.SetWorld(world);
        var config = world.Services.Get<ConfigManager>().GameConfig;
        shake ??= new Shake(Node, config.StandardAnimationTypesConfig);

        var timeRift = world.Single<C_TimeRiftTag>();
        var inventory = InventoryUtils.GetHeroInventory(world)!;
        inventory.FollowAmount(ItemType.RiftShard, _ => Evaluate()).AddTo(Subscriptions);
        // A tier change alters the next price even if the shard amount stays the same, so the
        // amount alone is not enough to follow.
        world
            .Services.Get<ChangesManager>()
            .SubscribeWithoutInvoke<C_TimeRiftFeatureData>(timeRift, Evaluate)
            .AddTo(Subscriptions);

        // A bonus at tier 2 is checked against the price of tier 3. If that is 50 shards, holding
        // exactly 50 is enough; a price in another item does not count.
        void Evaluate() =>
            SetAffordable(
                timeRift
                    .Get<C_TimeRiftFeatureData>()
                    .CurrentBonusTiers.Select(bonus =>
                        config.FeaturesConfig.TimeRiftConfig.GetPriceFor(bonus.Key, bonus.Value + 1)
                    )
                    .Any(price =>
                        price.ItemType == ItemType.RiftShard
                        && price.Amount <= inventory.GetItemAmount(ItemType.RiftShard)
                    )
            );
    }

    public override void Reset()
    {
        base.Reset();
        SetAffordable(false);
    }

    private void SetAffordable(bool isAffordable)
    {
        Counter.SetActive(isAffordable);
        if (isAffordable)
            shake?.Restart();
        else
            shake?.Stop();
    }

    protected override void OnClick() => Windows.Open<TimeRift.TimeRiftBonusesPopup>();
}

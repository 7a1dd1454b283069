/*
 * Spawns a cell for each bonus kind that the time rift entity lists and passes their upgrade
 * clicks on as network requests. The popup does not change tiers itself: when
 * C_TimeRiftFeatureData changes on the entity, Refresh reads the new tiers and updates the cells.
 * The shard count at the top follows the hero's inventory separately. OnClose unhooks the cells
 * and returns them to the pool.
 */
using R3;

namespace Zentharo.Game.UI.TimeRift;

/// <summary>Sells the time rift's bonuses for rift shards, one cell for each kind.</summary>
public sealed class TimeRiftBonusesPopup : PopupInstanceBase
{
    private readonly List<TimeRiftBonusCell> cells = [];
    private Entity timeRift;

    public required Label ShardCountText { get; init; }
    public required Image ShardIcon { get; init; }
    public required RectNode CellParent { get; init; }
    public required Template<TimeRiftBonusCell> CellTemplate { get; init; }

    public override void SetWorld(EntityWorld world)
    {
        base.SetWorld(world);
        ShardIcon.Sprite = world.Services.Get<SettingsManager>().GetIconByItemType(ItemType.RiftShard);
        InventoryUtils
            .GetHeroInventory(world)!
            .FollowAmount(ItemType.RiftShard, shards => ShardCountText.Text = ValueShowFormatUtil.FormatValue(shards))
            .AddTo(Subscriptions);

        timeRift = world.Single<C_TimeRiftTag>();
        // Subscribed without a first call, because the cells are spawned below and filled there
        // from the same data.
        world
            .Services.Get<ChangesManager>()
            .SubscribeWithoutInvoke<C_TimeRiftFeatureData>(timeRift, Refresh)
            .AddTo(Subscriptions);

        var pools = ManagerFactory.GetManager<PoolManager>();
        foreach (var (kind, tier) in timeRift.Get<C_TimeRiftFeatureData>().CurrentBonusTiers)
        {
            var cell = pools.Spawn(CellTemplate, CellParent, world.Services);
            cells.Add(cell);
            // SetWorld goes first, so that UpdateView finds the inventory and colours the price by
            // the real shard count.
            cell.SetWorld(world);
            cell.UpdateView(kind, tier);
            cell.OnClickUpgradeButtonClicked += RequestUpgrade;
        }
    }

    protected override void OnClose()
    {
        var pools = ManagerFactory.GetManager<PoolManager>();
        while (cells.Count > 0)
        {
            var cell = cells[0];
            // The cell lives on in the pool. If the handler stayed, the next opening would add a
            // second one and a click would send two requests.
            cell.OnClickUpgradeButtonClicked -= RequestUpgrade;
            pools.DespawnMB(cell);
            cells.RemoveAt(0);
        }
    }

    private void Refresh()
    {
        // The set of cells is fixed when the popup opens, so only tiers change here. A kind that
        // is no longer listed is shown at tier 0.
        var tiers = timeRift.Get<C_TimeRiftFeatureData>().CurrentBonusTiers;
        foreach (var cell in cells)
            cell.UpdateView(cell.TieredBonusType, tiers.GetValueOrDefault(cell.TieredBonusType));
    }

    /// <summary>
    /// The tier is the one the player wants, one above the tier that the cell shows as held.
    /// </summary>
    private void RequestUpgrade(TieredBonusType type, int tier) =>
        World
            .Services.Get<IClientAdapter>()
            .ClientSendMessage(RequestTimeRiftBonusUpgradeNetworkMessage.Spawn().SetData(type, tier));
}

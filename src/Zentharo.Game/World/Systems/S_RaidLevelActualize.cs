/*
 * Collects hero levels from inventory events in a queue and works through them in OnUpdate, where
 * the raid entity and the command buffer are at hand. The subscription lasts from OnStartRunning
 * until the system stops.
 */
namespace Zentharo.Game.World.Systems;

/// <summary>Keeps the raid on offer in step with the hero's level. A raid in progress is left alone.</summary>
public sealed class S_RaidLevelActualize(ConfigManager configManager) : EntitySystem
{
    private readonly Queue<int> reachedLevels = [];
    private Inventory heroInventory = null!;

    protected override void OnCreate() => RequireForUpdate<C_RaidLevelConfig>();

    protected override void OnStartRunning()
    {
        heroInventory = World.Single<C_HeroTag>().Get<C_Inventory>().Inventory;
        DisposeOnStop(heroInventory.OnItemChange.Subscribe(OnItemChange));
    }

    protected override void OnUpdate()
    {
        if (reachedLevels.Count == 0)
            return;

        var raids = World.Single<C_RaidLevelConfig>();
        // Returning before the queue is read keeps the levels reached during a raid for the first
        // update after it.
        if (raids.Has<C_RaidLevelLocator>())
            return;

        var offered = raids.Get<C_RaidLevelConfig>().Config;
        while (reachedLevels.TryDequeue(out var level))
        {
            // Both bounds are inclusive: for a raid of levels 5 to 9, reaching 9 changes nothing
            // and 10 picks anew.
            if (level < offered.MinHeroLevel || level > offered.MaxHeroLevel)
                RaidsUtils.UpdateActualRaidLevel(
                    raids,
                    heroInventory,
                    Commands,
                    configManager.GameConfig.FeaturesConfig.RaidsConfig
                );
        }
    }

    private void OnItemChange((ItemType Type, int Amount) change)
    {
        if (change.Type == ItemType.HeroLevel)
            reachedLevels.Enqueue(change.Amount);
    }
}

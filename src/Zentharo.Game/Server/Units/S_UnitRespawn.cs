/*
 * Returns dead units to life on the server and tells the client with a spawn message. The message
 * handlers leave a permission or a pending request behind, and OnUpdate, which lets the base class
 * run first, acts on it. A monster needs an enabled C_CanRespawn and an expired cooldown, which
 * S_UnitHealth starts at death, while the hero needs only to be dead with a request pending.
 */
namespace Zentharo.Game.Server.Units;

/// <summary>Brings monsters back after their cooldown, and the hero when the player asks. The client decides where.</summary>
public sealed class S_UnitRespawn(
    IServerAdapter adapter,
    EntityRegistry registry,
    EventManager events,
    ServerTransactionManager transactions,
    ConfigManager configs,
    ServerBonusManager bonuses
) : S_MessageBase
{
    private Entity hero;
    private bool isMonsterRespawnAvailable;
    private bool wasHeroRespawnRequested;

    private RespawnConfig Config => configs.GameConfig.RespawnConfig;

    protected override void OnCreate()
    {
        AddSubscribeWithProcessor<UnitSetCanRespawnNetworkMessage>(SetCanRespawn);
        AddSubscribeWithProcessor<RequestRespawnHeroNetworkMessage>(RequestHeroRespawn);
    }

    protected override void OnStartRunning()
    {
        hero = World.Single<C_HeroTag>();
        isMonsterRespawnAvailable = !World
            .Singleton<C_CurrentMapConfig>()
            .MapConfig.MapProperties.HasMapModifier(MapBehaviorModifierType.WithoutRespawnMonsters);
        DisposeOnStop(events.Subscribe<RequestHeroRespawnEvent>(_ => wasHeroRespawnRequested = true));
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (isMonsterRespawnAvailable)
            RespawnMonsters();
        if (wasHeroRespawnRequested && !hero.IsEnabled<C_IsAlive>())
        {
            wasHeroRespawnRequested = false;
            Revive(hero);
        }
    }

    /// <summary>The client reports when a unit has finished dying.</summary>
    private void SetCanRespawn(UnitSetCanRespawnNetworkMessage report)
    {
        var unit = registry.GetEntity(report.EntityId);
        // A report that arrives after the revival is dropped; otherwise C_CanRespawn would already
        // be enabled at the monster's next death.
        if (unit.Has<C_CanRespawn>() && !unit.IsEnabled<C_IsAlive>())
            unit.SetEnabled<C_CanRespawn>(report.CanRespawn);
    }

    private void RequestHeroRespawn(RequestRespawnHeroNetworkMessage request)
    {
        // Only HardCurrency has a price; when it can't be met, neither the bonuses nor the respawn
        // follow.
        if (request.RespawnType == RespawnType.HardCurrency && !TryPay())
            return;

        if (request.RespawnType is RespawnType.HardCurrency or RespawnType.Ads)
        {
            Activate(Config.RespawnBonus);
            // BonusTime is in minutes here, so 90 seconds become 1.5. S_UnitHealth removes this
            // BusyTime bonus as soon as a living monster is hit.
            Activate(new BonusConfig { BonusType = BonusType.BusyTime, BonusTime = Config.BusyTimeInSeconds / 60f });
        }
        wasHeroRespawnRequested |= !hero.IsEnabled<C_IsAlive>();
    }

    private bool TryPay()
    {
        var price = Config.RespawnPrice.ToItemAmount();
        if (!hero.Get<C_Inventory>().Inventory.HasItemAmount(price))
        {
            LoggerUtils.Error("Respawn system", "hot enough hard currency for buy respawn.");
            return false;
        }

        transactions.QueuePayment(price);
        return true;
    }

    /// <summary>Replaces the bonus that an earlier respawn gave.</summary>
    private void Activate(BonusConfig bonus)
    {
        // The lookup goes by bonus type, so the configured bonus and the BusyTime bonus replace
        // each other only if their types are equal.
        var earlier = bonuses.TryGetFeaturedBonusActivated(BonusFeatureType.Respawn, bonus.BonusType, hero);
        if (!earlier.IsNull)
            bonuses.RemoveBonus(earlier);

        var data = BonusCreationData.From(bonus, BonusFeatureType.Respawn);
        if (bonus.BonusTime == 0)
            data = data with { BonusTargetTime = DateTime.MinValue };
        bonuses.AddBonusToEntity(hero, data, needSync: true);
    }

    private void RespawnMonsters()
    {
        // Without matches a C_IsAlive that is disabled, not missing: a dead monster keeps the
        // component, whose Respawn countdown is read below.
        var waiting = World
            .Query<C_MonsterTag, C_CanRespawn, C_LockableShowState_Shown>()
            .Without<C_IsAlive, C_RemoveMonsterAfterDeath>();
        foreach (var monster in waiting)
        {
            if (monster.Get<C_IsAlive>().Respawn.IsOver)
                Revive(monster);
        }
    }

    private void Revive(Entity unit)
    {
        // Disabling C_CanRespawn makes a monster's next death wait until it is enabled anew.
        unit.Set(new C_HealthPoints(unit.Get<C_MaxHP>().Value))
            .SetEnabled<C_IsAlive>(true)
            .SetEnabled<C_CanRespawn>(false);
        adapter.ServerSendMessage(UnitSpawnNetworkMessage.Spawn().SetData(unit.Get<C_EntityId>().EntityId));
    }
}

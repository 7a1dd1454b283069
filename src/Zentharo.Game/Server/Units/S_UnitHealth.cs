namespace Zentharo.Game.Server.Units;

/// <summary>Owns the health of the hero and the monsters: applies the hits that the client reports, decides deaths and heals.</summary>
public sealed class S_UnitHealth(
    AMessageDispatcher dispatcher,
    EntityRegistry registry,
    IServerAdapter adapter,
    EventManager events,
    StorageManager storage,
    MapObjectsChangesManager otherMaps,
    ServerBonusManager bonuses
) : EntitySystem
{
    private const string LogTag = "Server Health system";

    private readonly MessageInbox<UnitDamageNetworkMessage> hits = new(dispatcher);
    private readonly MessageInbox<UnitStateNetworkMessage> unitStates = new(dispatcher);
    private readonly MessageInbox<ChangeMonsterStateNetworkMessage> monsterStates = new(dispatcher);

    private readonly HealthRegeneration regeneration = new(adapter);

    /// <summary>Monsters that had only one life. The client still reports their states while they fall.</summary>
    private readonly HashSet<int> removedUnits = [];

    private Entity hero;

    /// <summary>Where wounds heal only with a bonus, they must outlast a restart too.</summary>
    private bool areWoundsLasting;

    protected override void OnCreate()
    {
        DisposeOnDestroy(hits);
        DisposeOnDestroy(unitStates);
        DisposeOnDestroy(monsterStates);
        DisposeOnDestroy(
            dispatcher.Subscribe<RequestEnableMonsterNetworkMessage>(request =>
                otherMaps.ChangeMapObject(new EnableMonsterChangeData(request.MonsterFullIdTag))
            )
        );
    }

    protected override void OnStartRunning()
    {
        hero = World.Single<C_HeroTag>();
        areWoundsLasting = World
            .Singleton<C_CurrentMapConfig>()
            .MapConfig.MapProperties.HasMapModifier(MapBehaviorModifierType.HeroHealthRecoverOnlyWithBonus);
    }

    // All hits come first, whatever the arrival order: a spawn state reported in the frame of a lethal hit has the last
    // word on the monster, and the kill still sees the state that the monster had before.
    protected override void OnUpdate()
    {
        while (hits.Take() is { } hit)
        {
            using (hit)
                ApplyDamage(hit);
        }
        while (unitStates.Take() is { } report)
        {
            using (report)
                StoreUnitState(report);
        }
        while (monsterStates.Take() is { } report)
        {
            using (report)
                StoreMonsterState(report);
        }

        var mayHeal = hero.IsEnabled<C_IsAlive>() && (!areWoundsLasting || hero.Has<C_HealthRegenerationTag>());
        if (mayHeal && regeneration.RegenerateHero(hero))
            SaveLastingWounds();
        foreach (var monster in World.Query<C_MonsterTag, C_IsAlive>())
            regeneration.RegenerateMonster(monster);
    }

    private void ApplyDamage(UnitDamageNetworkMessage hit)
    {
        // A unit dies once. Two lethal hits in one frame would otherwise send two deaths, and count a kill twice for the
        // quests; so a hit on a unit that is dead already changes nothing.
        if (!TryFind(hit.TargetEntityId, out var target) || !target.IsEnabled<C_IsAlive>())
            return;

        if (target.Has<C_MonsterTag>())
            EndRespawnProtection();
        target.Set(C_LastTakenDamage.Now(target));
        if (target.Has<C_LastDamageSourceType>())
            target.Set(new C_LastDamageSourceType(KindOf(registry.GetEntity(hit.SourceEntityId))));

        ref var health = ref target.Get<C_HealthPoints>();
        health.HealthPoints -= hit.Value;
        if (health.HealthPoints <= 0)
            Kill(target, hit);
        if (target == hero)
            SaveLastingWounds();
    }

    private static LastDamageSourceType KindOf(Entity source) =>
        source.Has<C_MonsterTag>() ? LastDamageSourceType.Monster
        : source.Has<C_ObstacleTag>() ? LastDamageSourceType.Obstacle
        : LastDamageSourceType.None;

    private void EndRespawnProtection()
    {
        if (bonuses.IsFeaturedBonusActivated(BonusFeatureType.Respawn, BonusType.BusyTime, hero))
            bonuses.RemoveBonus(BonusFeatureType.Respawn, BonusType.BusyTime, hero);
    }

    private void Kill(Entity unit, UnitDamageNetworkMessage hit)
    {
        var respawn = unit.TryGet(out C_MonsterTypeConfig? kind) ? kind.TypeConfig.RespawnCooldown : 0;
        unit.Set(new C_HealthPoints(0)).Set(new C_IsAlive(Countdown.Start(respawn))).SetEnabled<C_IsAlive>(false);
        if (unit.Has<C_MonsterTag>())
            KillMonster(unit, hit);
        else
        {
            events.Publish<HeroDeathEvent>();
            AnnounceDeath(hit, hasBeenKilledOnce: false);
        }
    }

    private void KillMonster(Entity monster, UnitDamageNetworkMessage hit)
    {
        var hasBeenKilledOnce = monster.Get<C_MonsterState>().State == MonsterState.WasDead;
        AnnounceDeath(hit, hasBeenKilledOnce);
        if (!hasBeenKilledOnce)
            storage.SaveData(monster.Set(new C_MonsterState(MonsterState.WasDead)));

        var config = monster.Get<C_MonsterConfig>().Config;
        if (config.HasOnlyOneLife)
        {
            monster.Add<C_RemoveTag>();
            removedUnits.Add(hit.TargetEntityId);
        }
        events.Publish(MonsterKillEvent.Spawn().SetData(config.Type, hit.TargetEntityId));
    }

    private void AnnounceDeath(UnitDamageNetworkMessage hit, bool hasBeenKilledOnce) =>
        adapter.ServerSendMessage(
            UnitDeathNetworkMessage.Spawn().SetData(hit.TargetEntityId, hit.SourceEntityId, hasBeenKilledOnce)
        );

    private void StoreUnitState(UnitStateNetworkMessage report)
    {
        if (!removedUnits.Contains(report.EntityId) && TryFind(report.EntityId, out var unit, " (STATe)"))
            unit.Set(new C_UnitState(report.State, ProcessState.JustStarted));
    }

    private void StoreMonsterState(ChangeMonsterStateNetworkMessage report)
    {
        if (!TryFind(report.EntityId, out var monster))
            return;

        storage.SaveData(monster.Set(new C_MonsterState(report.State)));
        if (report.State == MonsterState.Spawned)
            monster.SetEnabled<C_CanRespawn>(true);
    }

    private void SaveLastingWounds()
    {
        if (areWoundsLasting)
            storage.SaveData(hero);
    }

    private bool TryFind(int id, out Entity unit, string logSuffix = "")
    {
        unit = registry.GetEntity(id);
        if (unit.IsNull)
            LoggerUtils.Error(LogTag, $"Entity with id {id} not found{logSuffix}");
        return !unit.IsNull;
    }
}

/*
 * Creates monsters, both those in the map's list and those that lockable spawners ask for. Each
 * goes through GenerateMonster, which picks the state from record and config, adds identity,
 * strength, movement and attack, and ties the monster to its hex. It also reports through
 * HasComponentClientShowTrackTag on the shared parameters, which describes only the monster
 * generated last. LockableObjectEntityGenerator calls GenerateMonster and then SetStrength again
 * with its own level and health.
 */
namespace Zentharo.Game.World.Composition.Generators;

/// <summary>Makes the monsters.</summary>
public sealed class UnitEntityGenerator : PlacedEntityGenerator<MonsterConfig>
{
    /// <param name="entityId">The id to register a monster without record under; on return, the id it was given.</param>
    /// <returns>The null entity when the monster is dead for good.</returns>
    public static Entity GenerateMonster(
        MapEntityGeneratorParameters parameters,
        MonsterConfig config,
        MonsterSerializable? record,
        ref int entityId
    )
    {
        // Cleared first so that a value from the previous monster can't remain when this one
        // returns early or has no hex.
        parameters.HasComponentClientShowTrackTag = false;
        // A monster saved as dead that may come back is still created, and it keeps the WasDead
        // state.
        if (record?.State == MonsterState.WasDead && StaysDead(config, parameters.MapConfig))
            return Entity.Null;

        var kind =
            parameters.GameConfig.UnitsTypeConfigs.GetMonsterTypeConfigByType(config.Type)
            ?? throw new ZentharoException($"Monster type config for type={config.Type} not found");
        var state = StateOf(config, record);
        var monster = parameters
            .CreateVisible<C_MonsterTag>($"Monster_{config.Type}_{config.Id}")
            .Add(new C_FullIdTag(config.FullIdTag))
            .Add(new C_MonsterConfig(config))
            .Add(new C_MonsterTypeConfig(kind))
            .Add(new C_MonsterState(state))
            .Add(new C_UnitState(UnitState.Idle, ProcessState.JustStarted))
            .Add<C_IsAlive>()
            .Add<C_CanRespawn>(enabled: !config.HasOnlyOneLife)
            .Add<C_LastHealTime>()
            .Add<C_LastTakenDamage>()
            .AddBonused(new C_LootMultiplier { Base = 1 })
            .PlaceAt(config);
        // The saved id comes first, then the caller's. The caller gets the final id back through
        // the ref parameter.
        entityId = parameters.Identify(monster, record?.EntityId ?? entityId, record?.ObjectId);
        // These are the type's standard values, which a spawner may replace afterwards.
        SetStrength(monster, kind.Level, kind.MaxHealth);
        AddMovement(monster, kind);
        AddAttack(monster, kind);

        var hex = parameters.HexAt(config.HexCoords);
        if (hex.IsNull)
            LoggerUtils.Error("MonsterCreation", $"can not find parent hex for monster with name {monster.Name}");
        else
        {
            // Only a hidden monster that stands on a hex of the map starts dead; one off the map stays alive.
            monster.SetEnabled<C_IsAlive>(state != MonsterState.Hidden);
            // Colliders are added only when there is a hex, and they are disabled before
            // ShowWithHex decides on visibility.
            var isShown = parameters.ShowWithHex(
                monster.SetColliders([kind.ColliderData]).SetCollidersEnabled(false),
                hex
            );
            // True only for a monster that has a hex but is not shown yet.
            parameters.HasComponentClientShowTrackTag = !isShown;
        }

        parameters.SaveIfNew(monster, record);
        return monster;
    }

    /// <summary>
    /// Base and Value get the same number, so no recalculation is asked for, and current health
    /// starts full.
    /// </summary>
    public static void SetStrength(Entity monster, int level, float health) =>
        monster
            .Add(new C_Level(level))
            .Add(
                new C_MaxHP
                {
                    Base = (int)health,
                    Value = (int)health,
                    IsNeedRecalculate = false,
                }
            )
            .Add(new C_HealthPoints(health));

    protected override List<MonsterConfig> PlacedOn(MapConfig map) => map.Units.Monsters;

    protected override void Generate(MapEntityGeneratorParameters parameters, MonsterConfig config)
    {
        var record = parameters.SavedWorld.MonsterById.GetValueOrDefault(config.Id);
        // Without a record the monster asks to be registered under NoEntityId. The id that comes
        // back is not needed here.
        var entityId = record?.EntityId ?? Constants.NoEntityId;
        GenerateMonster(parameters, config, record, ref entityId);
    }

    /// <summary>
    /// Either the monster's own config or a modifier of the whole map can rule out a return.
    /// </summary>
    private static bool StaysDead(MonsterConfig config, MapConfig map) =>
        config.HasOnlyOneLife || map.MapProperties.HasMapModifier(MapBehaviorModifierType.WithoutRespawnMonsters);

    /// <summary>
    /// Only Spawned and WasDead are kept from a save. A monster saved as Hidden is decided by the
    /// config again, so with IsHidden false it becomes Spawned.
    /// </summary>
    private static MonsterState StateOf(MonsterConfig config, MonsterSerializable? record) =>
        record?.State switch
        {
            MonsterState.Spawned or MonsterState.WasDead => record.State,
            _ => config.IsHidden ? MonsterState.Hidden : MonsterState.Spawned,
        };

    private static void AddMovement(Entity monster, MonsterTypeConfig kind)
    {
        // A monster with speed 0 gets no movable tag but still has the speed and target
        // components, so code that reads them finds them.
        if (kind.Speed > 0)
            monster.Add<C_MovableUnitTag>();
        monster
            .AddBonused(new C_MoveSpeed { Base = kind.Speed })
            .Add<C_IsMovingTag>(enabled: false)
            .Add<C_TargetPosition>(enabled: false);
    }

    /// <summary>
    /// The range flags, cooldown and hit tag are common to all attack types; the switch adds what
    /// sets each type apart.
    /// </summary>
    private static void AddAttack(Entity monster, MonsterTypeConfig kind)
    {
        monster.Add<C_InRangeFlags>().Add<C_AttackCooldown>(enabled: false).Add<C_HitTag>(enabled: false);
        switch (kind.AttackType)
        {
            case MonsterAttackType.Melee:
                monster.Add<C_MeleeMonsterTag>();
                break;
            case MonsterAttackType.Ranged:
                monster.Add<C_RangeMonsterTag>();
                break;
            case MonsterAttackType.Cast:
                // Casters also carry the melee tag, so a query for melee monsters finds them too.
                monster.Add<C_Caster>().Add<C_MeleeMonsterTag>();
                break;
            case MonsterAttackType.Deal:
                AddDamageSector(monster, kind);
                break;
        }
    }

    private static void AddDamageSector(Entity monster, MonsterTypeConfig kind)
    {
        // The Deal type depends on the fields of this config class, so another class or null stops
        // generation with an exception.
        if (kind.AttackConfig is not DamageDealerAttackConfig attack)
            throw new ZentharoException($"Monster type {kind.Type} needs a {nameof(DamageDealerAttackConfig)}");

        // The damage sector is built from the monster's transform, which PlaceAt must have set by
        // now. The cooldown, the delayed damage and the colliders all start disabled.
        monster
            .Add<C_DamageDealer>()
            .Add<C_NonStaticInteractable>()
            .Add(new C_Cooldown { DurationInSeconds = attack.AttackTime }, enabled: false)
            .Add(new C_DamageWithDelay(Countdown.Start(0), attack.HitCooldown, attack.Damage), enabled: false)
            .SetInteractionArea(
                new ColliderData(
                    ColliderType.Sector,
                    monster.Get<LocalTransform>(),
                    attack.HitDistance,
                    attack.HitAngle
                )
            )
            .SetCollidersEnabled(false);
    }
}

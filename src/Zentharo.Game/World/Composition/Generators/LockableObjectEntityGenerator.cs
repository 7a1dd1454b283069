/*
 * Creates the map's lockable objects and restores two separate states for each: shown or hidden,
 * and locked or unlocked. A saved value wins over the design data, which decides only for a new
 * object. The show state must be settled first, because Lock and AddSpawner read it from the
 * entity to set up the barrier and the monster. A locked object gets an unlocker and, depending on
 * its configs, extra colliders and a monster made by UnitEntityGenerator.
 */
using System.Globalization;

namespace Zentharo.Game.World.Composition.Generators;

public sealed class LockableObjectEntityGenerator : PlacedEntityGenerator<LockableObjectConfig>
{
    protected override List<LockableObjectConfig> PlacedOn(MapConfig map) => map.LockableObjects;

    protected override void Generate(MapEntityGeneratorParameters parameters, LockableObjectConfig config)
    {
        // Checked before anything else, so without the token there is neither an entity nor a
        // save.
        if (config.Type == LockableObjectType.TimeRift && !IsTimeRiftOpen(parameters))
            return;

        var id = config.FullIdTag.Id;
        var record = parameters.SavedWorld.LockableObjectsById.GetValueOrDefault(id);
        // An object that was saved as turned off is not made again. A missing record passes this
        // test, so a new object is made.
        if (
            !parameters.TryGetHex(config.HexCoords, $"LockableObject {id}", out var hex)
            || record is { IsTurnedOn: false }
        )
            return;

        var kind = parameters.Kinds.GetLockableObjectTypeConfig(config.Type);
        var lockable = parameters
            .CreateVisible<C_LockableObjectTag>($"LockableObject_{id}:hex_{config.HexCoords}")
            .Add(new C_LockableObjectData(IsTurnedOn: true))
            .Add(new C_FullIdTag(config.FullIdTag))
            .Add(new C_LockableObjectConfig(config))
            .Add(new C_LockableObjectTypeConfig(kind))
            .PlaceAt(config)
            .SetColliders(kind.Colliders)
            .AddToHexChildren(hex);
        parameters.Identify(lockable, record?.EntityId, record?.ObjectId);

        // A new object has no record and therefore starts hidden, tracked by its show
        // requirements.
        if (record is { IsShown: true })
            lockable.Add<C_LockableShowState_Shown>();
        else
            parameters.HideAndTrack(lockable, config.ShowRequirements.ToRequirements());

        // After the show state: unlike the colliders, the area is enabled on a hidden object too.
        if (record?.IsInteractionAreaShown ?? config.IsInteractionAreaShown)
            lockable.Add<C_InteractiveAreaShown>().SetInteractionAreaCollider(kind.InteractionAreaConfig);

        // For a new object the config decides; later the record does, so an object configured as
        // locked stays open once it is saved as unlocked.
        if (record?.IsUnlocked ?? !config.IsLocked)
            lockable.Add<C_LockableLockState_Unlocked>();
        else
            Lock(parameters, lockable, config, kind, hex);

        if (config.TurnOffOnUnlock)
            lockable.Add<C_TurnOffOnUnlock>();
        parameters.SaveIfNew(lockable, record);
    }

    /// <summary>
    /// The config names the token, while the inventory is asked for its integer form, hence the
    /// conversion.
    /// </summary>
    private static bool IsTimeRiftOpen(MapEntityGeneratorParameters parameters) =>
        parameters.HeroInventory.HasDataItem(
            ItemType.Token,
            TokenRegistry.GetIntToken(parameters.GameConfig.FeaturesConfig.TimeRiftConfig.EnableToken)
        );

    /// <summary>
    /// Call this only after the show state is set, since the barrier and the monster both take it
    /// over.
    /// </summary>
    private static void Lock(
        MapEntityGeneratorParameters parameters,
        Entity lockable,
        LockableObjectConfig config,
        LockableObjectTypeConfig kind,
        Entity hex
    )
    {
        parameters.LockBehindUnlocker(lockable, config, "UnlockerForLockableObject", kind.UnlockerConfig);
        if (kind.AdditionalLockedStateCollider.Count > 0)
        {
            // The barrier is an entity of its own, placed by the object's transform, and blocks
            // only while the object is shown. The two link to each other, so each can be found
            // from the other.
            var barrier = parameters
                .World.Create($"AdditionalColliders_{config.FullIdTag.Id}")
                .Add<C_LockableObjectLockedColliderTag>()
                .Add(new C_LockableLink(lockable))
                .SetColliders(kind.AdditionalLockedStateCollider, lockable.Get<LocalTransform>())
                .SetCollidersEnabled(lockable.Has<C_LockableShowState_Shown>())
                .AddToHexChildren(hex);
            lockable.Add(new C_LockableObjectLockedCollidersLink(barrier));
        }

        // Reached only for a locked object, so one that is already unlocked gets no monster here.
        if (config.AdditionalConfig is MonsterSpawnerLockableAdditionalConfig spawner)
            AddSpawner(parameters, lockable, spawner);
    }

    private static void AddSpawner(
        MapEntityGeneratorParameters parameters,
        Entity lockable,
        MonsterSpawnerLockableAdditionalConfig spawner
    )
    {
        var isShown = lockable.Has<C_LockableShowState_Shown>();
        lockable.Add<C_LockableObjectSpawnerTag>().Add(new C_LockableObjectSpawnerState_Inactive(isShown));

        var tag = spawner.MonsterConfig.FullIdTag;
        // Monster records are keyed by integer but the tag holds text, so "17" is looked up as 17.
        // An id that is not a whole number makes the parse throw.
        var record = parameters.SavedWorld.MonsterById.GetValueOrDefault(
            int.Parse(tag.Id, CultureInfo.InvariantCulture)
        );
        var entityId = record?.EntityId ?? Constants.NoEntityId;
        var monster = UnitEntityGenerator.GenerateMonster(parameters, spawner.MonsterConfig, record, ref entityId);
        if (monster.IsNull)
        {
            // The object itself goes on to its turn-off on unlock and, when new, its save mark: a nest whose monster
            // is gone for good would otherwise stay on the map once it is paid for, and take a new id at each start.
            LoggerUtils.Error("S_LockableObjectSpawner", $"Monster [{tag}] was not generated");
            return;
        }

        lockable.Add(new C_MonsterEntity(monster));
        // Must follow GenerateMonster, which sets level and health from the monster type; the
        // spawner's own values take their place.
        UnitEntityGenerator.SetStrength(monster, spawner.MonsterLevel, spawner.MaxMonsterHP);
        // While the object is hidden its monster is held back: not alive, unable to respawn and in
        // the Hidden state, whatever GenerateMonster chose.
        if (!isShown)
            monster
                .Set(new C_MonsterState(MonsterState.Hidden))
                .SetEnabled<C_IsAlive>(false)
                .SetEnabled<C_CanRespawn>(false);
    }
}

/*
 * Moves a spawner through marker components, from Inactive to Active to Deactivated. Activation
 * gives the monster a countdown and lets it respawn; unlocking an active spawner ends that and
 * marks its monster for removal after death. Nothing here leads back from Deactivated.
 */
namespace Zentharo.Game.Server.Lockables;

/// <summary>Lets a spawner's monster live and return while the spawner is shown and locked, and no longer.</summary>
public sealed class S_LockableObjectSpawner(StorageManager storage, IServerAdapter adapter) : EntitySystem
{
    /// <summary>Added to the monster's own respawn cooldown before it first appears.</summary>
    private const double FirstSpawnSeconds = 4;

    protected override void OnUpdate()
    {
        var spawners = World.Query<C_LockableObjectSpawnerTag, C_MonsterEntity>();
        // A spawner unlocked while still inactive matches neither this query nor the one for
        // deactivation, so its monster is never started here.
        var ready = spawners
            .With<C_LockableObjectSpawnerState_Inactive, C_LockableShowState_Shown>()
            .Without<C_LockableLockState_Unlocked>();
        foreach (var spawner in ready)
            Activate(spawner, spawner.Get<C_MonsterEntity>().Entity);
        foreach (var spawner in spawners.With<C_LockableObjectSpawnerState_Active, C_LockableLockState_Unlocked>())
            Deactivate(spawner, spawner.Get<C_MonsterEntity>().Entity);
    }

    private void Activate(Entity spawner, Entity monster)
    {
        // The marker is swapped before the config is checked, so a spawner with the wrong config
        // is logged once and not picked up again on the next update; its monster is left
        // untouched.
        spawner.Remove<C_LockableObjectSpawnerState_Inactive>().Add<C_LockableObjectSpawnerState_Active>();
        storage.SaveData(spawner);

        var config = spawner.Get<C_LockableObjectConfig>().Config;
        if (config.AdditionalConfig is not MonsterSpawnerLockableAdditionalConfig)
        {
            LoggerUtils.Error(
                nameof(S_LockableObjectSpawner),
                $"Config for lockableObject {config.FullIdTag} has not additional config for monster spawner"
            );
            return;
        }

        Announce(spawner, SpawnerState.Activated, monster.Get<C_EntityId>().EntityId);
        // With a RespawnCooldown of 10 the countdown starts at 4 + 10 = 14 seconds.
        monster
            .Set(
                new C_IsAlive(
                    Countdown.Start(FirstSpawnSeconds + monster.Get<C_MonsterTypeConfig>().TypeConfig.RespawnCooldown)
                )
            )
            .Set(new C_MonsterState(MonsterState.Spawned))
            .SetEnabled<C_CanRespawn>(true);
        storage.SaveData(monster);
    }

    private void Deactivate(Entity spawner, Entity monster)
    {
        Announce(spawner, SpawnerState.Deactivated, Constants.NoEntityId);
        // Without the Active marker the spawner drops out of the query, so the client is told
        // once. The monster is not destroyed here, only tagged.
        spawner.Remove<C_LockableObjectSpawnerState_Active>().Add<C_LockableObjectSpawnerState_Deactivated>();

        // Through the commands, which pass over a monster that had only one life and is gone.
        Commands.Add<C_RemoveMonsterAfterDeath>(monster);
    }

    private void Announce(Entity spawner, SpawnerState state, int monsterId) =>
        adapter.ServerSendMessage(
            ChangeLockableObjectSpawnerStateNetworkMessage
                .Spawn()
                .SetData(spawner.Get<C_EntityId>().EntityId, state, monsterId)
        );
}

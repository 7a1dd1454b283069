/*
 * Handles one message, which sets a lockable object's spawner active or deactivated, and passes
 * the change on to its linked monster. The spawner's state changes at once, while changes to the
 * monster go through Commands. The monster is neither created nor destroyed here.
 */
namespace Zentharo.Game.Client.Lockables;

/// <summary>Follows the server as it switches the monster spawners of lockable objects.</summary>
[UpdateAfter(typeof(S_ClientLockableUnlock))]
public sealed class S_LockableObjectSpawner(EntityRegistry registry) : S_MessageBase
{
    protected override void OnCreate() =>
        AddSubscribeWithProcessor<ChangeLockableObjectSpawnerStateNetworkMessage>(Switch);

    private void Switch(ChangeLockableObjectSpawnerStateNetworkMessage message)
    {
        var lockable = registry.GetEntity(message.EntityId);
        if (!lockable.Exists || !lockable.TryGet<C_LockableObjectConfig>(out var config))
            return;

        // Deactivation needs a linked monster; without one the message changes nothing. Activation
        // goes ahead either way.
        if (message.State == SpawnerState.Activated)
            Activate(lockable, config.Config);
        else if (message.State == SpawnerState.Deactivated && lockable.TryGet(out C_MonsterEntity monster))
            Deactivate(lockable, monster.Entity);
    }

    private void Activate(Entity lockable, LockableObjectConfig config)
    {
        // The state changes before the config is checked, so a spawner with the wrong config is
        // logged but active.
        lockable.Remove<C_LockableObjectSpawnerState_Inactive>().Add<C_LockableObjectSpawnerState_Active>();

        if (config.AdditionalConfig is not MonsterSpawnerLockableAdditionalConfig)
        {
            LoggerUtils.Error(
                nameof(S_LockableObjectSpawner),
                $"Config for lockableObject {config.FullIdTag} has not additional config for monster spawner"
            );
            return;
        }
        if (lockable.TryGet(out C_MonsterEntity monster))
            Commands.Set(monster.Entity, new C_MonsterState(MonsterState.Spawned));
    }

    private void Deactivate(Entity spawner, Entity monster)
    {
        spawner.Remove<C_LockableObjectSpawnerState_Active>().Add<C_LockableObjectSpawnerState_Deactivated>();
        // The monster is only marked, so it stays in the world for now.
        Commands.Add<C_RemoveMonsterAfterDeath>(monster);
    }
}

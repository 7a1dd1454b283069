namespace Zentharo.Game.Client.Lockables;

/// <summary>Follows the server as it switches the monster spawners of lockable objects.</summary>
[UpdateAfter(typeof(S_ClientLockableUnlock))]
public sealed class S_LockableObjectSpawner(EntityRegistry registry) : S_MessageBase
{
    protected override void OnCreate() =>
        AddSubscribeWithProcessor<ChangeLockableObjectSpawnerStateNetworkMessage>(Switch);

    private void Switch(ChangeLockableObjectSpawnerStateNetworkMessage message)
    {
        var spawner = registry.GetEntity(message.EntityId);
        if (!spawner.TryGet(out C_MonsterEntity monster))
            return;

        if (message.State == SpawnerState.Activated)
            Activate(spawner, monster.Entity);
        else if (message.State == SpawnerState.Deactivated)
            Deactivate(spawner, monster.Entity);
    }

    private void Activate(Entity spawner, Entity monster)
    {
        spawner.Remove<C_LockableObjectSpawnerState_Inactive>().Add<C_LockableObjectSpawnerState_Active>();

        var config = spawner.Get<C_LockableObjectConfig>().Config;
        if (config.AdditionalConfig is MonsterSpawnerLockableAdditionalConfig)
            Commands.Set(monster, new C_MonsterState(MonsterState.Spawned));
        else
        {
            LoggerUtils.Error(
                nameof(S_LockableObjectSpawner),
                $"Config for lockableObject {config.FullIdTag} has not additional config for monster spawner"
            );
        }
    }

    private void Deactivate(Entity spawner, Entity monster)
    {
        spawner.Remove<C_LockableObjectSpawnerState_Active>().Add<C_LockableObjectSpawnerState_Deactivated>();
        Commands.Add<C_RemoveMonsterAfterDeath>(monster);
    }
}

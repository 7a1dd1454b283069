/*
 * Switches a monster or an obstacle's colliders from a scenario. Both handlers act the same
 * whether the phase is played or only its result is applied, and do nothing if the target is not
 * found on its map.
 */
namespace Zentharo.Game.Client.Scenarios.Phases;

public sealed class EnableMonster_ScenarioPhaseHandler(IClientAdapter adapter)
    : LastingScenarioPhaseHandler<EnableMonster_ScenarioPhaseConfig>
{
    protected override void Act()
    {
        if (!IsOnThisMap(Config.MonsterId))
            adapter.ClientSendMessage(RequestEnableMonsterNetworkMessage.Spawn().SetData(Config.MonsterId));
        else if (FindById<C_MonsterTag>(Config.MonsterId) is { IsNull: false } monster)
        {
            // The state is set locally first, then sent under the entity id; a monster on another
            // map is requested by its tag instead.
            monster.Set(new C_MonsterState(MonsterState.Spawned));
            adapter.ClientSendMessage(
                ChangeMonsterStateNetworkMessage
                    .Spawn()
                    .SetData(monster.Get<C_EntityId>().EntityId, MonsterState.Spawned)
            );
        }
    }
}

public sealed class SetCollidersActivity_ScenarioPhaseHandler
    : LastingScenarioPhaseHandler<SetCollidersActivity_ScenarioPhaseConfig>
{
    protected override void Act()
    {
        if (FindById<C_ObstacleTag>(Config.FullIdTag) is { IsNull: false } obstacle)
            obstacle.SetEnabled<CS_Collider>(Config.IsActive);
    }
}

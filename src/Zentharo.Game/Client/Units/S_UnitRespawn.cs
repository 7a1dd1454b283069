/*
 * Looks up the unit named in each spawn message, clears its C_CanRespawn and restores it as a
 * monster or as the hero. Running after S_UnitLive lets a monster whose death and revival are
 * handled in one update end up alive.
 */
namespace Zentharo.Game.Client.Units;

/// <summary>Brings back the units that the server has revived. Their views make them solid again.</summary>
[UpdateAfter(typeof(S_MeleeAI))]
[UpdateAfter(typeof(S_RangeAI))]
[UpdateAfter(typeof(S_UnitLive))]
public sealed class S_UnitRespawn(EntityRegistry registry, IClientAdapter adapter, ChangesManager changes)
    : S_MessageBase
{
    protected override void OnCreate() => AddSubscribeWithProcessor<UnitSpawnNetworkMessage>(Respawn);

    private static void RestoreHealth(Entity unit) => unit.Set(new C_HealthPoints(unit.Get<C_MaxHP>().Value));

    private void Respawn(UnitSpawnNetworkMessage spawn)
    {
        var unit = registry.GetEntity(spawn.EntityId);
        if (unit.IsNull)
        {
            LoggerUtils.Error("Client unit respawn system", $"Entity with id '{spawn.EntityId}' was not found");
            return;
        }

        unit.SetEnabled<C_CanRespawn>(false);
        if (unit.Has<C_MonsterTag>())
            RespawnMonster(unit);
        else if (unit.Has<C_HeroTag>())
            RespawnHero(unit);
    }

    private void RespawnMonster(Entity monster)
    {
        var home = monster.Get<C_MonsterConfig>().Config;
        // Moves the colliders along with the transform, so the body does not stay where the
        // monster died.
        UnitMover.Place(monster, home.Position);
        monster.TurnTo(home.Rotation);
        monster.SetEnabled<C_IsAlive>(true).ReportState(UnitState.Bodiless, adapter);
        RestoreHealth(monster);
    }

    private void RespawnHero(Entity hero)
    {
        // This only requests the spawn by setting the state; health is refilled right away.
        hero.SetEnabled<C_Respawn>(true).Get<C_Respawn>().RequestedState = RespawnState.SpawnJustStarted;
        RestoreHealth(hero);
        changes.AppendChanges<C_HealthPoints>(hero);

        foreach (var tool in World.Query<C_ToolTag, C_ToolType>())
        {
            // The hero comes back with the pickaxe in hand, whatever they held before. If no such
            // tool exists, the active tool stays as it was.
            if (tool.Get<C_ToolType>().ToolType != ToolType.Pickaxe)
                continue;

            hero.Set(hero.Get<C_HeroActiveTool>() with { E_activeTool = tool, ToolChangedFlag = true });
            changes.AppendChanges<C_HeroActiveTool>(hero);
            return;
        }
    }
}

/*
 * Supplies the monster's part of the loop in ViewSpawnSystem, which finds revealed, living
 * monsters without a view and calls Bind once theirs is spawned. Bind joins a controller to the
 * view and starts its appearance; when that ends, ShowWhole turns the monster shown and solid.
 * Release takes the controller back, after an update for destroyed monsters and at the end of the
 * world for the rest.
 */
namespace Zentharo.Game.Client.Monsters;

/// <summary>Gives each living monster its view and the controller that drives it.</summary>
public sealed class S_BuildMonsters(PoolManager pools) : ViewSpawnSystem<MonsterView, C_MonsterViewController>
{
    protected override EntityQuery Candidates => Revealed(World.Query<C_MonsterTag, C_IsAlive>());
    protected override Node Parent => MapView.MonstersParent;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        ReleaseViewsOfDestroyed();
    }

    protected override string KeyOf(Entity entity) => AssetKeys.Of(entity.Get<C_MonsterConfig>().Config.Type);

    protected override MonsterView ViewOf(C_MonsterViewController component) => component.ViewController.View;

    protected override C_MonsterViewController Bind(Entity entity, MonsterView view)
    {
        var controller = MonsterViewControllerFactory.CreateMonsterViewControllerFor(pools, entity.MonsterKind);
        controller.Init(Context);
        controller.SetData(entity, view);
        view.Respawn(() => ShowWhole(entity));
        return new(controller);
    }

    /// <summary>At the end of the materialising, outside any update: an appearing monster is shown at once.</summary>
    private static void ShowWhole(Entity entity)
    {
        // The callback comes some time after Bind, and the monster may be gone by then.
        if (!entity.Exists || entity.IsDestroyed)
            return;
        if (entity.Has<C_LockableShowState_Appearing>())
            entity.Remove<C_LockableShowState_Appearing>().Add<C_LockableShowState_Shown>();
        entity.SetEnabled<CS_Collider>(true);
    }

    protected override void Release(C_MonsterViewController component)
    {
        // The controller must let go of its monster before the pool has it, since the pool may
        // hand it out again.
        component.ViewController.OnDespawned();
        pools.DespawnObject(component.ViewController);
    }
}

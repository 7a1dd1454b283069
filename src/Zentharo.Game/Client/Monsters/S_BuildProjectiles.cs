/*
 * Looks for projectiles with neither a view nor the invalid mark, and spawns the prefab that the
 * settings hold for the shooter's type. Adding either component takes the projectile out of the
 * query, so a missing prefab is logged once and not in every frame.
 */
namespace Zentharo.Game.Client.Monsters;

/// <summary>Gives each new projectile the view of its shooter's kind.</summary>
public sealed class S_BuildProjectiles(SettingsManager settings, PoolManager pools, ChangesManager changes)
    : EntitySystem
{
    protected override void OnUpdate()
    {
        foreach (var projectile in World.Query<C_ProjectileTag>().Without<C_ProjectileView, C_InvalidViewTag>())
        {
            // The prefab depends on the shooter's type; without it the projectile stays unmarked
            // and is tried again in the next update.
            if (!projectile.Get<C_ProjectileData>().SourceMonster.TryGet(out C_MonsterTypeConfig? shooter))
                continue;

            try
            {
                var template = settings.MonstersSettings.GetProjectilePrefabByMonsterType(shooter.TypeConfig.Type);
                var view = pools.Spawn(template.As<ProjectileView>());
                view.SetData(projectile, pools, changes);
                projectile.Add(new C_ProjectileView(view));
            }
            catch (ZentharoException missingTemplate)
            {
                // It flies on unseen.
                projectile.Add<C_InvalidViewTag>();
                Log.Exception(missingTemplate);
            }
        }
    }
}

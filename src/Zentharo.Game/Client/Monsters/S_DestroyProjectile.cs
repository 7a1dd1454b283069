/*
 * Serves projectiles that have lost their tag but still hold a view. The impact is started, the
 * view is asked in each update whether it may go, and only then is it pooled. When the world ends,
 * views are returned without waiting.
 */
namespace Zentharo.Game.Client.Monsters;

/// <summary>Plays the impact of each ended projectile, then returns its view.</summary>
public sealed class S_DestroyProjectile(PoolManager pools) : EntitySystem
{
    protected override void OnUpdate()
    {
        foreach (var shell in World.Query<C_ProjectileView>().Without<C_ProjectileTag>())
        {
            var view = shell.Get<C_ProjectileView>().View;
            if (!view.IsDespawnPreparing)
                view.PrepareDespawn();
            if (view.CanBeDespawn)
                Release(shell);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var projectile in World.Query<C_ProjectileView>())
            Release(projectile);
    }

    private void Release(Entity projectile)
    {
        pools.DespawnMB(projectile.Get<C_ProjectileView>().View);
        // Otherwise the query would find the entity again and return the same view twice.
        projectile.Remove<C_ProjectileView>();
    }
}

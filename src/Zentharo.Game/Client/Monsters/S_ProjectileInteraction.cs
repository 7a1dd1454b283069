/*
 * Acts on the hits that S_ProjectileInteractionCalculation has stored, so the attribute below
 * makes that system run first. A projectile that hit anything, or flew too far, is destroyed; if
 * it hit the hero, he is hurt before that. S_DestroyProjectile deals with the view that remains.
 */
namespace Zentharo.Game.Client.Monsters;

/// <summary>Ends projectiles that have hit something or flown their range. Only the hero is hurt by them.</summary>
[UpdateAfter(typeof(S_ProjectileInteractionCalculation))]
public sealed class S_ProjectileInteraction(IClientAdapter adapter, ChangesManager changes) : HeroSystem
{
    protected override void OnUpdate()
    {
        foreach (var projectile in World.Query<C_ProjectileTag>())
        {
            var hasHit = projectile.IsEnabled<C_ProjectileInteract>();
            if (hasHit && projectile.Get<C_ProjectileInteract>().InteractEntity == Hero)
                HurtHero(projectile.Get<C_ProjectileData>());
            if (hasHit || IsSpent(projectile))
                projectile.Destroy();
        }
    }

    private static bool IsSpent(Entity projectile)
    {
        var start = projectile.Get<C_ProjectileData>().StartPosition;
        var range = projectile.Get<C_ProjectileConfig>().Config.FlyDistance;
        // Both sides are squared to save a root: with a range of 5, the projectile ends once the
        // squared distance exceeds 25.
        return Vector3.DistanceSquared(projectile.Get<LocalTransform>().Position, start) > range * range;
    }

    private void HurtHero(C_ProjectileData shot)
    {
        // A dead hero still stops the projectile, but takes no damage.
        if (!Hero.IsEnabled<C_IsAlive>())
            return;

        // Damage needs a source type; handing back the current one keeps the hero's record as it
        // was.
        var unchangedSource = Hero.Get<C_LastDamageSourceType>().DamageSourceType;
        var body = DamageUtils.BodyOf(Hero);
        DamageUtils.Damage(Hero, shot.SourceId, body, shot.Damage, unchangedSource, adapter, changes);
    }
}

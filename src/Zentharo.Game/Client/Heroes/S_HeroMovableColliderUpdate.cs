/*
 * Hands the hero's transform to HeroUtils so that his collider follows him, and does nothing while
 * he stands still or his collider is disabled.
 */
namespace Zentharo.Game.Client.Heroes;

/// <summary>Carries the hero's collider along while they move.</summary>
public sealed class S_HeroMovableColliderUpdate : HeroSystem
{
    protected override void OnUpdate()
    {
        if (!Hero.IsEnabled<C_IsMovingTag>() || !Hero.IsEnabled<CS_Collider>())
            return;

        var colliders = Hero.Buffer<CS_Collider>();
        // The helper puts all colliders on one spot, so it is called only for exactly one.
        if (colliders.Count == 1)
            HeroUtils.UnsafeUpdateHeroColliders(
                colliders,
                Hero.Get<LocalTransform>(),
                Hero.Get<C_HeroConfig>().HeroConfig
            );
        else
            LoggerUtils.Error("HeroColliders", $"Hero entity hs wrong number of collider - {colliders.Count}");
    }
}

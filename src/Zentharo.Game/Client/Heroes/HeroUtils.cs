/*
 * Sets the hero's collider placement from his transform, for S_BuildHero when the view is made and
 * for S_HeroMovableColliderUpdate while he moves.
 */
namespace Zentharo.Game.Client.Heroes;

public static class HeroUtils
{
    /// <summary>Moves the hero's colliders, in place, to where the hero stands.</summary>
    public static void UnsafeUpdateHeroColliders(
        EntityBuffer<CS_Collider> colliders,
        in LocalTransform hero,
        HeroConfig config
    )
    {
        var position = hero.Position + hero.Forward * config.ColliderData.Offset;
        // Taken by reference, so that the changed copy is written back into the buffer.
        foreach (ref var element in colliders.AsSpan())
        {
            var placement = element.Collider.LocalTransform with { Position = position, Rotation = hero.Rotation };
            element.Collider = element.Collider with { LocalTransform = placement };
        }
    }
}

/*
 * Moves projectiles by their speed times the frame's length, so the distance flown does not depend
 * on the frame rate.
 */
namespace Zentharo.Game.Client.Monsters;

/// <summary>Flies projectiles straight ahead, at the height of the muzzle.</summary>
public sealed class S_MoveProjectile(ChangesManager changes) : EntitySystem
{
    protected override void OnUpdate()
    {
        foreach (var projectile in World.Query<C_ProjectileTag>())
        {
            var placement = projectile.Get<LocalTransform>();
            // At a speed of 10 and a frame of 0.02 seconds the step is 0.2.
            var step = GameTime.Delta * projectile.Get<C_ProjectileConfig>().Config.FlySpeed;
            UnitMover.Place(projectile, placement.Position + placement.Forward with { Y = 0 } * step);
            changes.AppendChanges<LocalTransform>(projectile);
        }
    }
}

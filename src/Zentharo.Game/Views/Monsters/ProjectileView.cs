/*
 * Moves a pooled projectile view by copying its entity's LocalTransform at each change. SetData
 * spawns the muzzle effect and starts the following; PrepareDespawn spawns the impact effect,
 * hides the node and lets CanBeDespawn turn true once the impact's time is up. Both effects come
 * from the pool handed to SetData, so that call must come first.
 */
namespace Zentharo.Game.Views.Monsters;

/// <summary>A shot in flight, with the flash that starts it and the impact that ends it.</summary>
public sealed class ProjectileView : MonoPoolableObject
{
    private const float FlareSeconds = 0.2f;
    private const float ImpactSeconds = 0.4f;

    private PoolManager pools = null!;
    private IDisposable? following;
    private Tween? flare;
    private Tween? impact;

    public required AssetRef<Template> MuzzleFlare { get; init; }
    public required AssetRef<Template> Impact { get; init; }

    public bool IsDespawnPreparing { get; private set; }

    /// <summary>Set once the impact has played.</summary>
    public bool CanBeDespawn { get; private set; }

    public void SetData(Entity projectile, PoolManager poolManager, ChangesManager changes)
    {
        pools = poolManager;
        following = changes.Subscribe<LocalTransform>(projectile, () => Follow(projectile));
        flare = PlayHere(MuzzleFlare, Node.Rotation, FlareSeconds);
    }

    public void PrepareDespawn()
    {
        IsDespawnPreparing = true;
        impact = PlayHere(Impact, Node.Rotation * Rotations.Yaw(180), ImpactSeconds)
            .OnComplete(() => CanBeDespawn = true);
        Node.SetActive(false);
    }

    public override void OnSpawned()
    {
        // Cleared on spawn, because completing a pending impact in OnDespawned can still set
        // CanBeDespawn to true.
        IsDespawnPreparing = CanBeDespawn = false;
        base.OnSpawned();
    }

    public override void OnDespawned()
    {
        following?.Dispose();
        // Completing, rather than just killing, runs the pending callback, so an effect cut short
        // still goes back to its pool.
        flare?.Kill(complete: true);
        impact?.Kill(complete: true);
        (following, flare, impact) = (null, null, null);
        base.OnDespawned();
    }

    private void Follow(Entity projectile)
    {
        // Without a transform on the entity, the view stays where it last was.
        if (projectile.TryGet(out LocalTransform placement))
            (Node.Position, Node.Rotation) = (placement.Position, placement.Rotation);
    }

    private Tween PlayHere(AssetRef<Template> template, Quaternion rotation, float seconds)
    {
        var effect = pools.Spawn(template.As<EffectView>());
        (effect.Node.Position, effect.Node.Rotation) = (Node.Position, rotation);
        return Tween.After(seconds, () => pools.DespawnMB(effect));
    }
}

namespace Zentharo.Game.Views;

/// <summary>A burst of particles. Whoever spawns it returns it after <see cref="EffectDuration"/> seconds.</summary>
public sealed class EffectView : MonoPoolableObject
{
    public required ParticleEmitter Particles { get; init; }

    public float EffectDuration => Particles.Duration;
}

public static class EffectViewExtensions
{
    /// <summary>Plays the effect once under the anchor, and returns it to its pool afterwards.</summary>
    public static void PlayEffect(this PoolManager pools, AssetRef<Template> template, Node anchor)
    {
        var effect = pools.Spawn(template.As<EffectView>(), anchor);
        Tween.After(effect.EffectDuration, () => pools.DespawnMB(effect));
    }
}

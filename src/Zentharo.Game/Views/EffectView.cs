namespace Zentharo.Game.Views;

/// <summary>A burst of particles. Whoever spawns it returns it after <see cref="EffectDuration"/> seconds.</summary>
public sealed class EffectView : MonoPoolableObject
{
    public required ParticleEmitter Particles { get; init; }

    public float EffectDuration => Particles.Duration;
}

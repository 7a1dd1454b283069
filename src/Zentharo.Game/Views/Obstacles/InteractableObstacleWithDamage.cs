/*
 * Runs one damage routine between the start and the end of the hero's interaction. Each start
 * looks the hero up again and begins a fresh interval, and the routine also ends once a hit leaves
 * the hero without health.
 */
namespace Zentharo.Game.Views.Obstacles;

/// <summary>Hurts the hero at intervals for as long as the hero stands in it; the first hit takes one interval.</summary>
public sealed class InteractableObstacleWithDamage : ObstacleView
{
    protected override void SetupAdditionalData(IObstacleAdditionalConfig additionalConfig)
    {
        if (additionalConfig is not InteractableObjectDamageConfig config)
            return;

        OnInteraction(ProcessState.JustFinished, StopAllRoutines);
        OnInteraction(ProcessState.JustStarted, () => StartHurting(config));
    }

    private void StartHurting(InteractableObjectDamageConfig config)
    {
        // Ends a routine still running, so that two never hurt the hero at once.
        StopAllRoutines();
        StartRoutine(Hurt(Obstacle.World.Single<C_HeroTag>(), config));
    }

    private IEnumerable<Wait> Hurt(Entity hero, InteractableObjectDamageConfig config)
    {
        do
        {
            yield return Wait.Seconds(config.Interval);
            // The world may have been disposed of during the wait, and the hero must not be read
            // after that.
            if (Obstacle.World.IsDisposed)
                yield break;
            DamageUtils.Damage(
                hero,
                Obstacle.Get<C_EntityId>().EntityId,
                DamageUtils.BodyOf(hero),
                config.Damage,
                LastDamageSourceType.Obstacle,
                Services.Get<IClientAdapter>(),
                Services.Get<ChangesManager>()
            );
        } while (hero.Get<C_HealthPoints>().HealthPoints > 0);
    }
}

namespace Zentharo.Game.Client.Scenarios;

public abstract class AScenarioPhaseHandler<TConfig> : IScenarioPhaseHandler
    where TConfig : class, IScenarioPhaseConfig
{
    public int PhaseIdx { get; private set; }

    protected EntityWorld World { get; private set; } = null!;

    protected TConfig Config { get; private set; } = null!;

    protected Entity Hero => World.Single<C_HeroTag>();

    public virtual void SetData(EntityWorld world, int phaseIdx, IScenarioPhaseConfig phaseConfig) =>
        (World, PhaseIdx, Config) = (world, phaseIdx, (TConfig)phaseConfig);

    public virtual void OnStartPhase() { }

    public abstract bool ProcessPhase();

    public virtual void OnFinishPhase() { }

    public virtual void ApplyPhaseResult() { }

    protected bool IsOnThisMap(FullIdTag tag) => tag.MapId == World.Singleton<C_CurrentMapConfig>().MapConfig.Id;

    /// <summary>By the id's text alone, whatever the map and the kind. The null entity when there is none.</summary>
    protected Entity FindById<TTag>(FullIdTag tag)
        where TTag : IEntityData =>
        World
            .Query<TTag>()
            .With<C_FullIdTag>()
            .FirstOrDefault(entity => entity.Get<C_FullIdTag>().FullIdTag.Id == tag.Id);
}

/// <summary>Sets the stage in one step. A scenario that is completed without being played skips it.</summary>
public abstract class StagingScenarioPhaseHandler<TConfig> : AScenarioPhaseHandler<TConfig>
    where TConfig : class, IScenarioPhaseConfig
{
    public sealed override bool ProcessPhase()
    {
        Act();
        return true;
    }

    protected abstract void Act();
}

/// <summary>Changes the game in one step, whether or not the scenario is played.</summary>
public abstract class LastingScenarioPhaseHandler<TConfig> : StagingScenarioPhaseHandler<TConfig>
    where TConfig : class, IScenarioPhaseConfig
{
    public sealed override void ApplyPhaseResult() => Act();
}

/// <summary>Waits for an event that is published after the phase has started.</summary>
public abstract class AEventBasedScenarioPhaseHandler<TConfig, TEvent> : AScenarioPhaseHandler<TConfig>
    where TConfig : class, IScenarioPhaseConfig
    where TEvent : class, IEvent
{
    private IDisposable? subscription;
    private bool hasHappened;

    public sealed override void OnStartPhase() =>
        subscription = World
            .Services.Get<EventManager>()
            .Subscribe<TEvent>(published => hasHappened |= Matches(published));

    public sealed override bool ProcessPhase() => hasHappened;

    public sealed override void OnFinishPhase() => subscription?.Dispose();

    protected abstract bool Matches(TEvent published);
}

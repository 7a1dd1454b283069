namespace Zentharo.Game.Client.Scenarios;

/// <summary>Plays one phase of one run of a scenario, or else applies its result.</summary>
public interface IScenarioPhaseHandler
{
    int PhaseIdx { get; }

    void SetData(EntityWorld world, int phaseIdx, IScenarioPhaseConfig phaseConfig);

    void OnStartPhase();

    /// <summary>One frame's step; true when the phase is finished.</summary>
    bool ProcessPhase();

    /// <summary>Releases what the start subscribed to. The world may be gone by then.</summary>
    void OnFinishPhase();

    /// <summary>In place of all the above: leaves the world as the finished phase would.</summary>
    void ApplyPhaseResult();
}

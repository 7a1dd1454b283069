namespace Zentharo.Game.Server.Quests;

/// <summary>
/// Runs one phase of one quest. Whatever must outlast a restart is in the quest's <see cref="C_ActiveQuestPhase"/>, from
/// which a new handler carries on.
/// </summary>
public interface IQuestPhaseHandler
{
    /// <summary>The progress that finishes the phase.</summary>
    int FullProgressPoints { get; }

    void SetData(Entity quest, IQuestPhaseConfig config);

    /// <summary>The phase begins, or resumes in a newly loaded world. It may turn out to be finished already.</summary>
    void OnStartPhase();

    /// <param name="needComplete">A developer is skipping ahead: bring about what the phase waits for.</param>
    /// <returns>The progress gained.</returns>
    int ProcessPhase(bool needComplete);

    void OnFinishPhase();

    /// <summary>The world ends with the phase still open.</summary>
    void Reset();
}

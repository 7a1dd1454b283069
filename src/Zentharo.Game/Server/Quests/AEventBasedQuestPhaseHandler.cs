namespace Zentharo.Game.Server.Quests;

/// <summary>
/// A phase that counts events. They arrive in the middle of other systems' work, so their points are only put aside, and
/// the quest changes in its own pass. Events past the goal still count.
/// </summary>
public abstract class AEventBasedQuestPhaseHandler<TConfig, TEvent> : AQuestPhaseHandler<TConfig>
    where TConfig : class, IQuestPhaseConfig
    where TEvent : class, IEvent
{
    private IDisposable? subscription;
    private bool wasCompletingRequested;

    /// <summary>Null rather than 0 while nothing has happened: an event worth no points can finish a phase too.</summary>
    private int? pendingPoints;

    public sealed override void OnStartPhase()
    {
        // A restart must not count the same holdings twice. The quest's own total does not include them.
        if (FindProgressAtStart() is > 0 and var found)
            AddProgress(Math.Max(0, found - Phase.ProgressPoints));
        // A goal lowered since the game was saved may be met already, and the phase would wait for an event that may
        // never come: a kill of a one-life monster that has fallen, say. Progress only stops short of a goal that it
        // has reached while the goal has changed.
        if (!Phase.IsFinished && Phase.ProgressPoints > 0 && Phase.ProgressPoints >= FullProgressPoints)
            FinishPhase();
        if (!Phase.IsFinished)
            subscription = World.Services.Get<EventManager>().Subscribe<TEvent>(OnEvent);
    }

    public sealed override int ProcessPhase(bool needComplete)
    {
        if (needComplete && !wasCompletingRequested)
            wasCompletingRequested = TryForceCompletion();
        if (pendingPoints is not { } points)
            return 0;

        pendingPoints = null;
        AddProgress(points);
        return points;
    }

    public sealed override void OnFinishPhase() => Reset();

    public sealed override void Reset() => subscription?.Dispose();

    /// <summary>The points for what the player had done before the phase began.</summary>
    protected virtual int FindProgressAtStart() => 0;

    protected abstract bool Matches(TEvent happened);

    protected virtual int PointsFor(TEvent happened) => 1;

    /// <returns>False to be asked again in the next pass.</returns>
    protected virtual bool TryForceCompletion() => true;

    protected void CountMissingProgress() => pendingPoints = FullProgressPoints - Phase.ProgressPoints;

    /// <summary>The whole goal at once, whatever the phase had already; what else came in this pass is not counted.</summary>
    protected void CountFullProgress() => pendingPoints = FullProgressPoints;

    /// <summary>As if one more matching event had come in this pass.</summary>
    protected void CountOneMore(int points) => pendingPoints = (pendingPoints ?? 0) + points;

    private void OnEvent(TEvent happened)
    {
        if (Matches(happened))
            pendingPoints = (pendingPoints ?? 0) + PointsFor(happened);
    }
}

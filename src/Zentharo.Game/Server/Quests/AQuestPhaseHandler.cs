namespace Zentharo.Game.Server.Quests;

public abstract class AQuestPhaseHandler<TConfig> : IQuestPhaseHandler
    where TConfig : class, IQuestPhaseConfig
{
    protected Entity Quest { get; private set; }

    protected TConfig Config { get; private set; } = null!;

    protected EntityWorld World => Quest.World;

    protected C_ActiveQuestPhase Phase => Quest.Get<C_ActiveQuestPhase>();

    /// <summary>The end of a repeatable phase is not saved: unless a later phase saves, it runs again after a restart.</summary>
    protected virtual bool IsPhaseRepeatable => false;

    public virtual int FullProgressPoints => Config.FullProgress;

    public void SetData(Entity quest, IQuestPhaseConfig config)
    {
        Quest = quest;
        Config = (TConfig)config;
    }

    public virtual void OnStartPhase() { }

    public abstract int ProcessPhase(bool needComplete);

    public virtual void OnFinishPhase() { }

    public virtual void Reset() { }

    protected void AddProgress(int points)
    {
        Phase.ProgressPoints += points;
        if (Phase.ProgressPoints >= FullProgressPoints)
            FinishPhase();
    }

    protected void FinishPhase()
    {
        Phase.IsFinished = true;
        if (!IsPhaseRepeatable)
            World.Services.Get<StorageManager>().SaveData(Quest);
    }

    /// <summary>For a forced completion that cannot be done from the current map.</summary>
    protected void AskToMoveTo(string mapId) =>
        World.Services.Get<EventManager>().Publish(NeedMoveToMapForCompleteQuestEvent.Spawn().SetData(mapId));
}

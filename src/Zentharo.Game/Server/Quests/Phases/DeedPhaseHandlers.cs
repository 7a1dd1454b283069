namespace Zentharo.Game.Server.Quests.Phases;

public sealed class EquipSkinQuestPhaseHandler : AEventBasedQuestPhaseHandler<EquipSkinQuestPhaseConfig, EquipSkinEvent>
{
    protected override int FindProgressAtStart() => World.Singleton<C_Skins>().SelectedId == Config.SkinId ? 1 : 0;

    protected override bool Matches(EquipSkinEvent equipped) => equipped.SkinId == Config.SkinId;

    /// <summary>Only takes the points: the hero keeps the suit that he wears.</summary>
    protected override bool TryForceCompletion()
    {
        CountMissingProgress();
        return true;
    }
}

/// <summary>A phase that leaves nothing behind in the world, so that forcing it only takes its points.</summary>
public abstract class DeedQuestPhaseHandler<TConfig, TEvent> : AEventBasedQuestPhaseHandler<TConfig, TEvent>
    where TConfig : class, IQuestPhaseConfig
    where TEvent : class, IEvent
{
    protected sealed override bool TryForceCompletion()
    {
        CountMissingProgress();
        return true;
    }
}

public sealed class KillsQuestPhaseHandler : DeedQuestPhaseHandler<KillsQuestPhaseConfig, MonsterKillEvent>
{
    protected override bool Matches(MonsterKillEvent kill) => kill.MonsterType == Config.MonsterType;
}

public sealed class WaitingFinishDialogQuestPhaseHandler
    : DeedQuestPhaseHandler<WaitingFinishDialogQuestPhaseConfig, DialogFinishEvent>
{
    protected override bool Matches(DialogFinishEvent finished) => finished.DialogId == Config.DialogId;

    protected override int PointsFor(DialogFinishEvent finished) => Config.FullProgress;
}

public sealed class WaitingInteractionWithObjectQuestPhaseHandler
    : DeedQuestPhaseHandler<WaitingInteractionWithObjectQuestPhaseConfig, InteractionWithObjectEvent>
{
    protected override bool IsPhaseRepeatable => true;

    protected override bool Matches(InteractionWithObjectEvent interaction) =>
        interaction.ObjectFullIdTag == Config.ObjectId;

    protected override int PointsFor(InteractionWithObjectEvent interaction)
    {
        Log.Info("<color=red>Interaction tracked</color>");
        return 0;
    }
}

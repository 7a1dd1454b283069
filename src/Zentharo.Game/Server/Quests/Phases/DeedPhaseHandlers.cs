namespace Zentharo.Game.Server.Quests.Phases;

public sealed class EquipSkinQuestPhaseHandler : AEventBasedQuestPhaseHandler<EquipSkinQuestPhaseConfig, EquipSkinEvent>
{
    protected override int FindProgressAtStart() => World.Singleton<C_Skins>().SelectedId == Config.SkinId ? 1 : 0;

    protected override bool Matches(EquipSkinEvent equipped) => equipped.SkinId == Config.SkinId;

    /// <summary>
    /// Only takes the points: the hero keeps the suit that he wears. A forced completion counts here, though an equip
    /// phase could ignore it, because the progress fast-forward forces every phase of the quest line and would
    /// otherwise stop at this quest for good.
    /// </summary>
    protected override bool TryForceCompletion()
    {
        CountMissingProgress();
        return true;
    }
}

public sealed class KillsQuestPhaseHandler : AEventBasedQuestPhaseHandler<KillsQuestPhaseConfig, MonsterKillEvent>
{
    protected override bool Matches(MonsterKillEvent kill) => kill.MonsterType == Config.MonsterType;

    protected override bool TryForceCompletion()
    {
        CountFullProgress();
        return true;
    }
}

public sealed class WaitingFinishDialogQuestPhaseHandler
    : AEventBasedQuestPhaseHandler<WaitingFinishDialogQuestPhaseConfig, DialogFinishEvent>
{
    protected override bool Matches(DialogFinishEvent finished) => finished.DialogId == Config.DialogId;

    protected override int PointsFor(DialogFinishEvent finished) => Config.FullProgress;

    /// <summary>Forcing counts as one more finished dialog.</summary>
    protected override bool TryForceCompletion()
    {
        CountOneMore(Config.FullProgress);
        return true;
    }
}

public sealed class WaitingInteractionWithObjectQuestPhaseHandler
    : AEventBasedQuestPhaseHandler<WaitingInteractionWithObjectQuestPhaseConfig, InteractionWithObjectEvent>
{
    protected override bool IsPhaseRepeatable => true;

    protected override bool Matches(InteractionWithObjectEvent interaction) =>
        interaction.ObjectFullIdTag == Config.ObjectId;

    protected override int PointsFor(InteractionWithObjectEvent interaction) => TrackInteraction();

    protected override bool TryForceCompletion()
    {
        CountOneMore(TrackInteraction());
        return true;
    }

    private static int TrackInteraction()
    {
        Log.Info("<color=red>Interaction tracked</color>");
        return 0;
    }
}

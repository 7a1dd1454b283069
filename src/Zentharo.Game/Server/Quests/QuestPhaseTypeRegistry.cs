using Zentharo.Game.Server.Quests.Phases;

namespace Zentharo.Game.Server.Quests;

/// <summary>Which handler runs which kind of phase.</summary>
public static class QuestPhaseTypeRegistry
{
    private static readonly Dictionary<Type, Type> HandlersByConfig = new()
    {
        [typeof(EquipSkinQuestPhaseConfig)] = typeof(EquipSkinQuestPhaseHandler),
        [typeof(GatherNonRecoverableDepositQuestPhaseConfig)] = typeof(GatherNonrecoverableDepositQuestPhaseHandler),
        [typeof(GatherResourceQuestPhaseConfig)] = typeof(GatherResourceQuestPhaseHandler),
        [typeof(GetResourceQuestPhaseConfig)] = typeof(GetResourceQuestPhaseHandler),
        [typeof(GiveResourceFromObjectQuestPhaseConfig)] = typeof(GiveResourceFromObjectQuestPhaseHandler),
        [typeof(GiveTokenQuestPhaseConfig)] = typeof(GiveTokenQuestPhaseHandler),
        [typeof(HasResourceQuestPhaseConfig)] = typeof(HasResourceQuestPhaseHandler),
        [typeof(HideQuestPointerQuestPhaseConfig)] = typeof(HideQuestPointerQuestPhaseHandler),
        [typeof(KillsQuestPhaseConfig)] = typeof(KillsQuestPhaseHandler),
        [typeof(ParallelSubQuestPhaseConfig)] = typeof(ParallelSubQuestPhaseHandler),
        [typeof(RunScenarioQuestPhaseConfig)] = typeof(RunScenarioQuestPhaseHandler),
        [typeof(SetInteractionAreaVisibilityOnObjectQuestPhaseConfig)] =
            typeof(SetInteractionAreaVisibilityOnObjectQuestPhaseHandler),
        [typeof(ShowDialogQuestPhaseConfig)] = typeof(ShowDialogQuestPhaseHandler),
        [typeof(TurnoffMapObjectQuestPhaseConfig)] = typeof(TurnoffMapObjectQuestPhaseHandler),
        [typeof(UnlockHexWithAnimationQuestPhaseConfig)] = typeof(UnlockHexWithAnimationQuestPhaseHandler),
        [typeof(UnlockLockableQuestPhaseConfig)] = typeof(UnlockLockableQuestPhaseHandler),
        [typeof(WaitingFinishDialogQuestPhaseConfig)] = typeof(WaitingFinishDialogQuestPhaseHandler),
        [typeof(WaitingInteractionWithObjectQuestPhaseConfig)] = typeof(WaitingInteractionWithObjectQuestPhaseHandler),
    };

    /// <summary>A new handler with the services of the quest's world, bound to the quest but not started.</summary>
    public static IQuestPhaseHandler BuildHandler(Entity quest, IQuestPhaseConfig config)
    {
        var handler = (IQuestPhaseHandler)quest.World.Services.CreateInject(HandlersByConfig[config.GetType()]);
        handler.SetData(quest, config);
        return handler;
    }
}

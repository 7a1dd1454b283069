using static Zentharo.Game.World.StartSequenceStepType;

namespace Zentharo.Game.Client.Sessions;

/// <summary>Once per launch: shows what has been waiting for the player, and then where the quest leads. A step a frame.</summary>
public sealed class S_StartSequence(ClientQuestManager quests, ChangesManager changes) : EntitySystem
{
    private StartSequenceStepType lastStep = NotStarted;

    private static ClientGameState Launch => ECSGameManager.ClientGameManager.ClientGameState;

    protected override void OnUpdate()
    {
        var step = World.Singleton<C_StartSequenceStep>().StepType;
        if (Launch.IsStartSequenceFinished || step == QuestShown)
            Finish();
        else if (step != lastStep || step == NotStarted)
            ActOn(lastStep = step);
    }

    private void ActOn(StartSequenceStepType step)
    {
        switch (step)
        {
            case NotStarted:
                SetStep(DailyRewardShown);
                break;
            case DailyRewardShown:
                World
                    .Services.Get<UIManager>()
                    .HUDManager.Get<DynamicOfferButtonsPanel>()
                    .ShowOffersAtStart(() => SetStep(OffersShown));
                break;
            case OffersShown:
                if (!QuestUtils.GetActiveQuestLocator(World).IsFirst)
                    quests.LookAtPointer();
                SetStep(QuestShown);
                break;
        }
    }

    private void Finish()
    {
        SetStep(Finished);
        Launch.IsStartSequenceFinished = true;
        Enabled = false;
    }

    private void SetStep(StartSequenceStepType step) =>
        changes.AppendChanges<C_StartSequenceStep>(
            World.Single<C_StartSequenceStep>().Set(new C_StartSequenceStep(step))
        );
}

using static Zentharo.Game.World.StartSequenceStepType;

namespace Zentharo.Game.Client.Sessions;

/// <summary>Once per launch: shows what has been waiting for the player, and then where the quest leads. A step a frame.</summary>
public sealed class S_StartSequence(ClientQuestManager quests, ChangesManager changes) : EntitySystem
{
    private StartSequenceStepType lastStep = NotStarted;

    private static ClientGameState Launch => ECSGameManager.ClientGameManager.ClientGameState;

    /// <summary>For the daily rewards' windows: the player has seen them, so the start goes on to the offers.</summary>
    /// <remarks>Nothing happens once the start is over, or when the world is gone with the map.</remarks>
    public static void ReportDailyRewardShown(EntityWorld world)
    {
        if (Launch.IsStartSequenceFinished || !world.Query<C_StartSequenceStep>().TrySingle(out var sequence))
            return;
        sequence.Set(new C_StartSequenceStep(DailyRewardShown));
        world.Services.Get<ChangesManager>().AppendChanges<C_StartSequenceStep>(sequence);
    }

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
                if (World.Single<C_DailyRewardConfig>().Get<C_DailyRewardTotal>().IsAvailable)
                    ShowDailyRewards();
                else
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

    /// <summary>Waits for the server's word on the calendar, then shows what is due and whether the cycle ends.</summary>
    private void ShowDailyRewards()
    {
        var calendar = World.Single<C_DailyRewardConfig>();
        var cycle = calendar.Get<C_DailyRewardCurrentCycle>();
        if (!cycle.PreparedToWork)
            return;

        var next = DailyRewardShown;
        var windows = World.Services.Get<UIManager>().WindowsManager;
        foreach (var day in World.Query<C_DayReward>())
        {
            if (!DailyRewardUtils.IsCollectable(day.Get<C_DayReward>(), cycle))
                continue;
            windows.Open<DailyRewardWindow>();
            next = DailyRewardShowing;
            break;
        }

        // The saved date is that of the last move, so the popup tells of a day that has just begun.
        var lastDay = calendar.Get<C_DailyRewardConfig>().FeatureConfig.Free.Count - 1;
        if (calendar.Get<C_DailyRewardTotal>().AdvanceDayTime < Clock.Now.Date && cycle.CycleDay == lastDay)
        {
            windows.Open<DailyRewardLastDayPopUp>();
            next = DailyRewardShowing;
        }

        SetStep(next);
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

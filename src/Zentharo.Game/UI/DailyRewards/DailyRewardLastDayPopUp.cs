namespace Zentharo.Game.UI.DailyRewards;

/// <summary>Says that the cycle has come to its last day.</summary>
public sealed class DailyRewardLastDayPopUp : PopupInstanceBase
{
    // Shown alone at the start, it would otherwise hold the start sequence for good.
    protected override void OnClose()
    {
        var isShowing =
            World.Query<C_StartSequenceStep>().TrySingle(out var sequence)
            && sequence.Get<C_StartSequenceStep>().StepType == StartSequenceStepType.DailyRewardShowing;
        if (isShowing && !WindowsManager.IsOpened<DailyRewardWindow>())
            S_StartSequence.ReportDailyRewardShown(World);
    }
}

namespace Zentharo.Game.App.States;

/// <summary>One step of start-up. It has a single way out, and waits for it without a time limit.</summary>
public abstract class StartupState(GameFSMTriggerType doneTrigger) : FsmState
{
    public GameFSMTriggerType DoneTrigger => doneTrigger;

    /// <summary>Tells the loading analytics that this step is over.</summary>
    protected static void ReportStep(string name) =>
        ManagerFactory.GetManager<LoadingAnalyticsManager>().SendAnalyticsEvent(name);

    /// <summary>Leaves this state and enters the next, before the call returns.</summary>
    protected void Finish() => ((GameFSM)Owner!).Trigger(doneTrigger);
}

/*
 * Leaves at once when ad mediation is already initialized, and otherwise when its event is raised.
 */
namespace Zentharo.Game.App.States;

public sealed class WaitInitializeAdMediationState() : StartupState(GameFSMTriggerType.AdMediationInitialized)
{
    private readonly AdMediationManager mediation = ManagerFactory.GetManager<AdMediationManager>();

    public override void OnEnter()
    {
        if (mediation.IsAdMediationInitialized)
            Finish();
        else
            mediation.OnAdMediationInitialized += Finish;
    }

    public override void OnExit()
    {
        // Removing a handler that was never added does nothing, so this also suits the immediate
        // exit.
        mediation.OnAdMediationInitialized -= Finish;
        ReportStep("Loading_AdMediationInit");
    }
}

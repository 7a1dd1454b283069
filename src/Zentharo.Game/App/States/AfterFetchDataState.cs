namespace Zentharo.Game.App.States;

/// <summary>The step for managers that need the remote configuration before they can start.</summary>
public sealed class AfterFetchDataState() : StartupState(GameFSMTriggerType.ManagerWithRemoteConfigReady)
{
    public override void OnEnter()
    {
        ManagerFactory.GetManager<ClientIAPManager>().SetData();
        Finish();
    }

    public override void OnExit() => ReportStep("Loading_AfterFetchDataState");
}

namespace Zentharo.Game.Client.Sessions;

/// <summary>Leaves the map, for a move or after a failed load.</summary>
public sealed class ResetCurrentGameSessionState : ClientState
{
    private bool isLoadingStarted;

    public override void OnEnter()
    {
        isLoadingStarted = false;
        PlatformServices.Current.CrashReporter.LeaveBreadcrumb(
            $"[ClientGameManager] message: requested moving to map [{Data.MapId}] from [{Data.PreviousMapId}]"
        );
        Adapter.ClientSendMessage<PauseNetworkMessage>();

        // The world stands still at once, but goes only when nobody can see it vanish.
        var type = Data.IsTransitionFailed ? LoadingType.RestartAfterFailedLoading : LoadingType.MapTransition;
        LoadingScreen.StartLoading(type, OnLoadingScreenUp, onCovered: TearDownWorld);
    }

    public override void OnLogic()
    {
        if (isLoadingStarted)
            Fsm.Trigger(ClientGameFSMTriggerTypes.ResetCompleted);
    }

    private void OnLoadingScreenUp()
    {
        LoadingScreen.AddProgress(0.2f);
        isLoadingStarted = true;
    }
}

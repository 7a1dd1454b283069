namespace Zentharo.Game.Client.Sessions;

/// <summary>Has the server begin the game anew behind the loading screen, then loads the map that it chooses.</summary>
public sealed class ClientPrepareForTimeRiftState : ClientState
{
    public override void OnEnter()
    {
        Listen<ResponseEndTimeRiftNetworkMessage>(_ => OnTimeRiftEnded());
        var type = Data.IsFirstMapLoad ? LoadingType.GameLaunch : LoadingType.MapTransition;
        LoadingScreen.StartLoading(type, Adapter.ClientSendMessage<RequestStartTimeRiftNetworkMessage>);
    }

    private void OnTimeRiftEnded()
    {
        TearDownWorld();
        Data.MapId = "";
        // The rift starts the game anew, so the planet greets the hero as at a launch.
        Data.PreviousMapId = "";
        Data.SpawnPoint = null;
        LoadingScreen.AddProgress(0.2f);
        Fsm.Trigger(ClientGameFSMTriggerTypes.ResetCompleted);
    }
}

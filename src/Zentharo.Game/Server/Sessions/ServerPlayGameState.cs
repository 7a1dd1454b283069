/*
 * Holds the world still on entry, sends the client the save, and lets the world run only once the
 * client sends its unpause message. A pause message or a time rift request leaves the state, and
 * OnExit then saves and resets the session.
 */
namespace Zentharo.Game.Server.Sessions;

/// <summary>On a map: sends the client its save document, and runs the world once the client is ready.</summary>
public sealed class ServerPlayGameState : ServerState
{
    public override void OnEnter()
    {
        Pause();
        Listen<UnpauseNetworkMessage>(_ => ConfirmUnpause());
        Listen<PauseNetworkMessage>(_ => LeaveMap());
        Listen<RequestStartTimeRiftNetworkMessage>(_ => Fsm.Trigger(ServerGameFSMTriggerTypes.PrepareForTimeRift));
        Adapter.ServerSendMessage(UpdateGameDataNetworkMessage.Spawn().SetData(Session!.GameSerializable!));
    }

    public override void OnExit()
    {
        // A rift request arrives here without a pause of its own, so this call stops and saves the
        // world. It must precede the resets, as it still needs the session's world.
        Pause();
        base.OnExit();
        ManagerFactory.ResetManagers<IServerResettableModule>();
        Session!.Reset();
    }

    public void Pause()
    {
        Session!.World!.LeaveFrameLoop();
        Storage.SaveGameTime(GameTimeType.Stop, Clock.UtcNow);
        Storage.SaveAll(forcedSave: true);
    }

    public void Unpause() => Session!.World!.JoinFrameLoop();

    private void ConfirmUnpause()
    {
        Unpause();
        Adapter.ServerSendMessage<UnpauseNetworkMessage>();
    }

    private void LeaveMap()
    {
        Pause();
        Fsm.Trigger(ServerGameFSMTriggerTypes.WaitGameSessionRequest);
    }
}

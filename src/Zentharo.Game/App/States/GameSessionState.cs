namespace Zentharo.Game.App.States;

/// <summary>The end of start-up: opens the save and runs the game until the program ends.</summary>
public sealed class GameSessionState(SOInstaller content) : FsmState
{
    private ClientGameFSM? clientGameFsm;
    private ServerGameFSM? serverGameFsm;

    public override void OnEnter()
    {
        if (ManagerFactory.GetManager<StorageManager>().InitStorage().KeepsSaveClosed)
            return;

        SaveUpgrade.Run();
        ECSGameManager.ClientGameManager.ClientFSM = clientGameFsm = new ClientGameFSM(content);
        serverGameFsm = new ServerGameFSM(content.TileRegistry);
        serverGameFsm.Init();
        clientGameFsm.Init();
    }

    public override void OnLogic()
    {
        serverGameFsm?.OnLogic();
        clientGameFsm?.OnLogic();
    }

    public void Pause()
    {
        (clientGameFsm?.ActiveState as ClientPlayGameState)?.Pause();
        (serverGameFsm?.ActiveState as ServerPlayGameState)?.Pause();
    }

    public void Unpause()
    {
        (clientGameFsm?.ActiveState as ClientPlayGameState)?.Unpause();
        (serverGameFsm?.ActiveState as ServerPlayGameState)?.Unpause();
    }
}

namespace Zentharo.Game.App.States;

/// <summary>The end of start-up: opens the save and runs the game until the program ends.</summary>
public sealed class GameSessionState(SOInstaller content) : FsmState
{
    private ClientGameFSM? clientGameFsm;
    private ServerGameFSM? serverGameFsm;

    /// <summary>The cloud's copy, fetched to take the place of a new game, which the session waits for.</summary>
    private Task? replacingNewGame;

    public override void OnEnter()
    {
        var cloud = ManagerFactory.GetManager<RemoteStorageManager>();
        if (ManagerFactory.GetManager<StorageManager>().InitStorage().KeepsSaveClosed)
        {
            cloud.EndStartUp();
            return;
        }

        if (SaveUpgrade.Run() && cloud.CanReplaceNewGame)
            replacingNewGame = cloud.ReplaceNewGame();
        else
            StartMachines();
    }

    public override void OnLogic()
    {
        if (replacingNewGame is { IsCompleted: true } replaced)
        {
            replacingNewGame = null;
            // A fault of the code stops the start with its error, as it does when nothing waits.
            replaced.GetAwaiter().GetResult();
            StartMachines();
        }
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

    private void StartMachines()
    {
        ManagerFactory.GetManager<RemoteStorageManager>().EndStartUp();
        ECSGameManager.ClientGameManager.ClientFSM = clientGameFsm = new ClientGameFSM(content);
        serverGameFsm = new ServerGameFSM(content.TileRegistry);
        serverGameFsm.Init();
        clientGameFsm.Init();
    }
}

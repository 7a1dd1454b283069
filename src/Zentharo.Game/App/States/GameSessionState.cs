namespace Zentharo.Game.App.States;

/// <summary>The end of start-up: opens the save and runs the game until the program ends.</summary>
public sealed class GameSessionState(SOInstaller content) : FsmState
{
    private ServerGameFSM? serverGameFsm;

    public override void OnEnter()
    {
        if (ManagerFactory.GetManager<StorageManager>().InitStorage() == SaveProblem.Unavailable)
            return;

        ManagerFactory.GetManager<MigrationManager>().TryMigrate();
        serverGameFsm = new ServerGameFSM(content.TileRegistry);
        serverGameFsm.Init();
    }

    public override void OnLogic() => serverGameFsm?.OnLogic();

    public void Pause()
    {
        (serverGameFsm?.ActiveState as ServerPlayGameState)?.Pause();
    }

    public void Unpause()
    {
        (serverGameFsm?.ActiveState as ServerPlayGameState)?.Unpause();
    }
}

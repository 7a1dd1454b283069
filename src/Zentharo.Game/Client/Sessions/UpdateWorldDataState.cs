namespace Zentharo.Game.Client.Sessions;

/// <summary>Asks the server for the save document of a map, and makes an empty world for it.</summary>
public sealed class UpdateWorldDataState() : ClientState("Loading_ServerPrepareWorld")
{
    public override void OnEnter()
    {
        LoadingScreen.AddProgress(0.4f);
        Listen<UpdateGameDataNetworkMessage>(OnGameData);
        Adapter.ClientSendMessage(UpdateGameDataRequestNetworkMessage.Spawn().SetData(Data.MapId, Data.SpawnPoint));
    }

    private void OnGameData(UpdateGameDataNetworkMessage message)
    {
        Data.GameSerializable = message.GameSerializable;
        Data.World = new EntityWorld("ClientWorld");

        // A move that was requested meanwhile keeps its destination.
        if (!Data.MoveRequested)
            Data.MapId = Data.LoadedMapId;

        var notice = $"Start loading {Data.LoadedMapId} location";
        LoggerUtils.Log(LogType.Log, nameof(UpdateWorldDataState), notice, toCrashLog: true);
        Analytics.SendEvent<FirstBuildNumberParamContainer>(report =>
            report.FirstBuildNumber = Save.Player.FirstBuildNumber ?? ""
        );
        if (Data.IsFirstMapLoad)
            Sounds.PlaySound(SoundType.Background, Data.LoadedMapId);
        Fsm.Trigger(ClientGameFSMTriggerTypes.DataUpdated);
    }
}

namespace Zentharo.Game.Messaging.Sessions;

/// <summary>Answers the client's request to connect.</summary>
public sealed class ConnectionEstablishedNetworkMessage
    : ANetworkMessage<ConnectionEstablishedNetworkMessage>,
        IToClient;

/// <summary>Asks for the saved state of a map, with the hero placed at the spawn point if there is one.</summary>
public sealed class UpdateGameDataRequestNetworkMessage
    : ANetworkMessage<UpdateGameDataRequestNetworkMessage>,
        IToServer
{
    public string MapId = "";
    public FullIdTag? SpawnPoint;

    public UpdateGameDataRequestNetworkMessage SetData(string mapId, FullIdTag? spawnPoint)
    {
        MapId = mapId;
        SpawnPoint = spawnPoint;
        return this;
    }

    protected override void Transfer(FieldStream fields) => fields.Text(ref MapId).Record(ref SpawnPoint);
}

/// <summary>The saved state of the map now played. Both worlds share this one document.</summary>
public sealed class UpdateGameDataNetworkMessage : ANetworkMessage<UpdateGameDataNetworkMessage>, IToClient
{
    public GameSerializable GameSerializable = null!;

    public UpdateGameDataNetworkMessage SetData(GameSerializable gameSerializable)
    {
        GameSerializable = gameSerializable;
        return this;
    }

    protected override void Transfer(FieldStream fields) => fields.Document(ref GameSerializable);
}

/// <summary>The client asks to resume; the server resumes and answers in kind.</summary>
public sealed class UnpauseNetworkMessage : ANetworkMessage<UnpauseNetworkMessage>, IToServer, IToClient;

/// <summary>The client leaves the session.</summary>
public sealed class PauseNetworkMessage : ANetworkMessage<PauseNetworkMessage>, IToServer, IToClient;

/// <summary>Tells the client to move to another map.</summary>
public sealed class ChangeMapRequestNetworkMessage : ANetworkMessage<ChangeMapRequestNetworkMessage>, IToClient
{
    public string MapId = "";

    public ChangeMapRequestNetworkMessage SetData(string mapId)
    {
        MapId = mapId;
        return this;
    }

    protected override void Transfer(FieldStream fields) => fields.Text(ref MapId);
}

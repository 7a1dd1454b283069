namespace Zentharo.Game.Client.Sessions;

/// <summary>What the states of the client's machine hand to each other.</summary>
public sealed class ClientSessionData
{
    public bool IsFirstMapLoad { get; set; } = true;

    /// <summary>The map that was asked for could not be loaded. Only the next request for a move clears this.</summary>
    public bool IsTransitionFailed { get; set; }
    public bool MoveRequested { get; set; }

    /// <summary>The map to load; empty leaves the choice to the server.</summary>
    public string MapId { get; set; } = "";
    public string PreviousMapId { get; set; } = "";

    /// <summary>Where to arrive. When given, it decides the map.</summary>
    public FullIdTag? SpawnPoint { get; set; }

    /// <summary>The server's last answer.</summary>
    public GameSerializable? GameSerializable { get; set; }
    public EntityWorld? World { get; set; }

    /// <summary>The map of the server's last answer, whatever has been requested since.</summary>
    public string LoadedMapId => GameSerializable?.GameWorld.Map.MapName ?? "";
}

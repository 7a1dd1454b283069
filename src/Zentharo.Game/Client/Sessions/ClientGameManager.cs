namespace Zentharo.Game.Client.Sessions;

/// <summary>Where the rest of the client asks to leave the map.</summary>
public sealed class ClientGameManager
{
    /// <summary>Null until the game session begins.</summary>
    public ClientGameFSM? ClientFSM { get; set; }

    public ClientGameState ClientGameState { get; } = new();

    /// <summary>The move begins once the game is in play and no scenario runs; a later request replaces this one.</summary>
    /// <param name="mapId">Empty for the map that the save names.</param>
    public void RequestToMoveToAnotherMap(string? mapId, FullIdTag? targetPoint = null)
    {
        if (ClientFSM?.Data is not { } data)
            return;

        data.PreviousMapId = data.LoadedMapId;
        data.MapId = mapId ?? "";
        data.SpawnPoint = targetPoint;
        data.MoveRequested = true;
        data.IsTransitionFailed = false;
    }

    /// <summary>Ignored while a map is loading.</summary>
    public void RequestPrepareToTimeRift() => ClientFSM?.Trigger(ClientGameFSMTriggerTypes.PrepareForTimeRiftRequested);
}

/// <summary>What has happened since the program started; no change of map clears it.</summary>
public sealed class ClientGameState
{
    public bool IsStartSequenceFinished { get; set; }
    public bool WasDoubleGatherUsedAtSession { get; set; }
    public bool WasShopOpenedAtSession { get; set; }
    public bool NeedShowShopNotification { get; set; } = true;
}

namespace Zentharo.Game.Config.Teleports;

/// <summary>The names are asset keys, after "Teleport_".</summary>
public enum TeleportType
{
    None,
    BunkerDoorTeleport,
    BossHideout,
    CorpBaseGates,
    SewerGates,
    GroundTeleport,
    CorpHeadquarters,
    CaveGate,
    SunkenSpaceship,
}

public sealed class TeleportConfig() : PlacedLockableConfig(ObjectType.Teleport)
{
    public required TeleportType Type { get; set; }

    /// <summary>Where the hero arrives; the tag's map id names the target map.</summary>
    [Names(ObjectType.SpawnPoint)]
    public required FullIdTag TargetSpawnPoint { get; set; }
}

public sealed class TeleportTypeConfig
{
    public required TeleportType Type { get; set; }
    public List<IColliderData> Colliders { get; set; } = [];

    /// <summary>Where the hero stands to travel.</summary>
    public RectColliderData InteractablePanelConfig { get; set; } = new();
    public UnlockerPositionConfig UnlockerConfig { get; set; }
}

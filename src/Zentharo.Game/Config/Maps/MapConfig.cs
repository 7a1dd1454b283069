namespace Zentharo.Game.Config.Maps;

/// <summary>One location: its field of hexes and everything that stands on it.</summary>
public sealed class MapConfig
{
    private Dictionary<string, HexConfig>? hexConfigsById;

    [Derived]
    public string Id { get; set; } = "";

    /// <summary>Equals <see cref="Id"/>: some objects are saved under the name and loaded by the id.</summary>
    [Derived]
    public string Name { get; set; } = "";
    public MapProperties MapProperties { get; set; } = new();

    [Derived]
    public List<HexConfig> HexField { get; set; } = [];
    public List<ResourceDepositConfig> ResourceDeposits { get; set; } = [];
    public List<DecorObjectConfig> Decors { get; set; } = [];

    [Derived]
    public ContractProviderConfigs ContractProviderConfigs { get; set; } = new();

    [Derived]
    public MapUnitsConfigs Units { get; set; } = new();
    public List<ObstacleConfig> Obstacles { get; set; } = [];
    public List<StateableObstacleConfig> StateableObstacles { get; set; } = [];
    public List<OfferObjectConfig> OfferObjects { get; set; } = [];
    public List<MapChestConfig> Chests { get; set; } = [];
    public List<LockableObjectConfig> LockableObjects { get; set; } = [];

    [Derived]
    public MapPointsConfig MapPoints { get; set; } = new();
    public List<TeleportConfig> Teleports { get; set; } = [];
    public List<InteractionButtonConfig> InteractionButtons { get; set; } = [];

    /// <summary>Cleared by the map checker. An invalid map is still built, with an error in the log.</summary>
    [Derived]
    public bool IsValidMap { get; set; } = true;
    public MapBackGroundConfig MapBackGroundConfig { get; set; } = new();

    /// <summary>What the map checker looks at, in its order.</summary>
    public List<IConfig> Checkables =>
        [
            .. HexField,
            .. ResourceDeposits,
            .. Decors,
            .. ContractProviderConfigs.WorkbenchConfigs,
            .. ContractProviderConfigs.ConverterConfigs,
            .. Units.Monsters,
            .. Obstacles,
            .. OfferObjects,
            .. Chests,
            .. LockableObjects,
            .. Teleports,
            .. InteractionButtons,
        ];

    public HexConfig GetHexConfig(string id) => (hexConfigsById ??= IndexHexes())[id];

    private Dictionary<string, HexConfig> IndexHexes()
    {
        var index = new Dictionary<string, HexConfig>();
        foreach (var hex in HexField)
        {
            // The first hex of an id wins; a later one only leaves a blank line in the log.
            if (!index.TryAdd(hex.FullIdTag.Id, hex))
                Log.Info("");
        }
        return index;
    }
}

/// <summary>The plane under the hexes, and the shadow that lies on it.</summary>
public sealed class MapBackGroundConfig
{
    public Vector3 BackgroundScale { get; set; }
    public Vector3 BackgroundPosition { get; set; }
    public AssetRef<Material>? BackgroundMaterial { get; set; }
    public bool BackgroundShadowEnabled { get; set; }
    public Vector3 BackgroundShadowScale { get; set; }
    public Vector3 BackgroundShadowPosition { get; set; }
    public AssetRef<Material>? BackgroundShadowMaterial { get; set; }
}

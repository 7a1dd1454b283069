namespace Zentharo.Game.World.Composition;

/// <summary>The world being composed, what it is composed from, and the services that take part.</summary>
public sealed class MapEntityGeneratorParameters
{
    public MapEntityGeneratorParameters(EntityWorld world, GameSerializable save)
    {
        var services = world.Services;
        World = world;
        GameSerializable = save;
        ConfigManager = services.Get<ConfigManager>();
        EntityRegistry = services.Get<EntityRegistry>();
        BonusManager = services.Get<BonusManager>();
        StorageManager = services.Find<StorageManager>();
        MapConfig = GameConfig.GetMapConfig(SavedWorld.Map.MapName);
        HeroInventory = EntityGeneratorUtils.RestoreInventory(SavedWorld.Hero.Inventory);
        ES_Hexes = new Dictionary<int, Entity>(MapConfig.HexField.Count);
    }

    public EntityWorld World { get; }
    public GameSerializable GameSerializable { get; }
    public MapConfig MapConfig { get; }
    public Inventory HeroInventory { get; }

    /// <summary>The hexes by packed id.</summary>
    public Dictionary<int, Entity> ES_Hexes { get; }

    public ConfigManager ConfigManager { get; }
    public EntityRegistry EntityRegistry { get; }
    public BonusManager BonusManager { get; }

    /// <summary>Only the server world has one.</summary>
    public StorageManager? StorageManager { get; }

    /// <summary>
    /// Set by each monster that is made: whether it was given <see cref="C_ClientShowTrackTag"/>, because it waits for
    /// its hex to open.
    /// </summary>
    public bool HasComponentClientShowTrackTag { get; set; }

    public bool IsServer => StorageManager is not null;
    public GameConfig GameConfig => ConfigManager.GameConfig;
    public GameObjectConfigs Kinds => GameConfig.GameObjectConfigs;
    public WorldSerializable SavedWorld => GameSerializable.GameWorld;
}

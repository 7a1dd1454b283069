/*
 * Gathers the settings of the game's parts in one object and finds maps by id. GetMapConfig builds
 * a dictionary from MapConfigs on its first call and reuses it from then on. The list must
 * therefore be complete, with final ids, before that call; maps added or renamed later are not
 * seen.
 */
namespace Zentharo.Game.Config;

/// <summary>The root of the design data. It is loaded once and not changed by play.</summary>
public sealed class GameConfig : IContainerData
{
    /// <summary>
    /// Null until the first GetMapConfig call, and not reset afterwards.
    /// </summary>
    private Dictionary<string, MapConfig>? mapConfigById;

    /// <summary>Copied into a new save and compared by the save migrations.</summary>
    public int ContentVersion { get; set; }

    [Derived]
    public List<MapConfig> MapConfigs { get; set; } = [];
    public PlayerConfig PlayerConfig { get; set; } = new();
    public HeroConfig HeroConfig { get; set; } = new();
    public RespawnConfig RespawnConfig { get; set; } = new();
    public GameObjectConfigs GameObjectConfigs { get; set; } = new();
    public UnitsTypeConfigs UnitsTypeConfigs { get; set; } = new();
    public SoundsConfig SoundsConfig { get; set; } = new();
    public ToolsConfig ToolsConfig { get; set; } = new();
    public UnlockerPlatformViewConfig UnlockerPlatformViewConfig { get; set; } = new();
    public HexViewConfig HexViewConfig { get; set; } = new();
    public StandardAnimationTypesConfig StandardAnimationTypesConfig { get; set; } = new();
    public QuestTreeConfig QuestTreeConfig { get; set; } = new();

    [Derived]
    public DialogsConfig DialogsConfig { get; set; } = new();
    public PeriodicEventsConfig PeriodicEventsConfig { get; set; } = new();
    public PushNotificationConfig PushNotificationConfig { get; set; } = new();
    public AdsConfig AdsConfig { get; set; }
    public InterstitialsConfig DefaultInterstitialsConfig { get; set; } = new();
    public AdBannerConfig AdBannerConfig { get; set; } = new();
    public WorkbenchResourcePurchaseCoefficientsConfig WorkbenchResourcePurchaseCoefficientsConfig { get; set; } =
        new();
    public FeaturesConfig FeaturesConfig { get; set; } = new();

    [Derived]
    public ScenariosConfig ScenariosConfig { get; set; } = new();
    public IAPConfig DefaultIAPConfig { get; set; } = new();
    public ShopConfig ShopConfig { get; set; } = new();
    public PlanetsConfig PlanetsConfig { get; set; } = new();
    public SkinsConfig SkinsConfig { get; set; } = new();
    public BonusesConfig BonusesConfig { get; set; } = new();
    public RateUsConfig RateUsConfig { get; set; } = new();
    public CommonPrices CommonPrices { get; set; } = new();
    public ApplicationVersionConfig DefaultApplicationVersionConfig { get; set; } = new();

    /// <summary>
    /// Throws for an unknown id, so callers need no null check. The index is stored only once
    /// IndexMaps has returned; if that throws, the next call builds it again.
    /// </summary>
    public MapConfig GetMapConfig(string id) =>
        (mapConfigById ??= IndexMaps()).GetValueOrDefault(id)
        ?? throw new ZentharoException($"Config for map '{id}' not found");

    private Dictionary<string, MapConfig> IndexMaps()
    {
        var index = new Dictionary<string, MapConfig>();
        for (var i = 0; i < MapConfigs.Count; i++)
        {
            // A null entry is skipped with a warning, so it does not make the other maps
            // unreachable: for A, null, B the warning names index 1 and the index holds A and B. A
            // repeated id is different: Add throws an ArgumentException, so one map can't silently
            // hide another.
            if (MapConfigs[i] is { } map)
                index.Add(map.Id, map);
            else
                LoggerUtils.Warning("GameConfig", $"GameConfig contains null map config at index {i}");
        }
        return index;
    }
}

using Zentharo.Game.Services.Analytics.Adapters;
using Zentharo.Game.Services.Analytics.Library;

namespace Zentharo.Game.Config.Settings;

/// <summary>The tuning of everything that is shown and heard. Only the client reads it, and play never changes it.</summary>
public sealed class GameSettings : IContainerData
{
    public MapSettings MapSettings { get; set; } = new();
    public required PlayerSettings PlayerSettings { get; set; }
    public required ToolsSettings ToolsSettings { get; set; }
    public CameraSettings CameraSettings { get; set; } = new();
    public ResourcesSettings ResourcesSettings { get; set; } = new();
    public required MonstersSettings MonstersSettings { get; set; }
    public ConnectivitySettings ConnectivitySettings { get; set; } = new();
    public UISettings UISettings { get; set; } = new();
    public WorldPopupsSettings WorldPopupsSettings { get; set; } = new();
    public required ResourceAnimationSettings ResourceAnimationSettings { get; set; }
    public required QuestPointerSettings QuestPointerSettings { get; set; }
    public InteractionAreaSettings InteractionAreaSettings { get; set; } = new();
    public required DialogSettings DialogSettings { get; set; }
    public CharactersSettings CharactersSettings { get; set; } = new();
    public required SoundSettings SoundSettings { get; set; }
    public ChestAnimationSettings ChestAnimationSettings { get; set; } = new();
    public FeatureSettings FeatureSettings { get; set; } = new();
    public required StandardAnimationSettings StandardAnimationSettings { get; set; }
    public ShopBlockAnimationSettings ShopBlockAnimationSettings { get; set; } = new();
    public CurrenciesSettings CurrenciesSettings { get; set; } = new();
    public required ShopSettings ShopSettings { get; set; }
    public SkinSettings SkinSettings { get; set; } = new();
    public BonusesSettings BonusesSettings { get; set; } = new();
    public StartSequenceSettings StartSequenceSettings { get; set; } = new();
    public LockableObjectsAnimationsSettings LockableObjectsAnimationsSettings { get; set; } = new();
    public LocalesSettings LocalesSettings { get; set; } = new();
    public AnalyticsSettings AnalyticsSettings { get; set; } = new();
    public AdsSettings AdsSettings { get; set; } = new();

    /// <summary>What the local store calls each product and charges for it, by store product id.</summary>
    public Dictionary<string, StoreListing> StoreListings { get; set; } = [];
    public required RespawnSettings RespawnSettings { get; set; }
    public ItemsSettings ItemsSettings { get; set; } = new();
}

public sealed class StartSequenceSettings
{
    /// <summary>The quest during which the start sequence does not turn the camera to the quest's arrow.</summary>
    public int QuestIdForIgnoreLookAtPointer { get; set; }
}

public sealed class AnalyticsSettings
{
    /// <summary>The log switch of the content tools; the running game never reads it.</summary>
    public bool EditorLogs { get; set; } = true;

    /// <summary>Whether every event is written to the log.</summary>
    public bool BuildLogs { get; set; }

    /// <summary>Whether events reach the analytics services.</summary>
    public bool SendEvents { get; set; }
    public KitAnalyticsSettings KitAnalyticsSettings { get; set; } = new();
    public AttributionEventTokenStorage AttributionTokens { get; set; } = new();
}

/// <summary>Which halves of the game this process runs: always both.</summary>
public static class NetworkAdapterSettings
{
    public static bool IsLocalAdapterOrClient => true;
    public static bool IsLocalAdapterOrServer => true;
}

/*
 * Holds the GameSettings object that Init takes from its container, and exposes the sections as
 * pass-through properties. Init must run before a section is read. Two look-ups choose among
 * sources: GetIconByItemType picks the section by item type, and GetSkinBonusBonusSettings asks a
 * list of handlers in turn. Both can return null, so callers have to cope with a missing icon or
 * bonus.
 */
namespace Zentharo.Game.Client;

/// <summary>The client's access to the settings, and the look-ups that span several of their sections.</summary>
public sealed class SettingsManager : IManager
{
    /// <summary>
    /// Asked in order, and the first match wins. Empty until Init, so a skin bonus look-up before
    /// then ends in the logged error and null.
    /// </summary>
    private BonusesSettings.IHandler[] bonusSettingsHandlers = [];

    public GameSettings GameSettings
    {
        // Throws instead of returning null, and the section properties below all read through
        // here, so they fail in the same way before Init.
        get => field ?? throw new InvalidOperationException("The settings have not been handed over yet.");
        private set;
    }

    /// <summary>
    /// The sections are read anew at each access, so a further Init with other data shows at once,
    /// while a section that a caller has kept stays the old one.
    /// </summary>
    public MapSettings MapSettings => GameSettings.MapSettings;
    public PlayerSettings PlayerSettings => GameSettings.PlayerSettings;
    public ToolsSettings ToolsSettings => GameSettings.ToolsSettings;
    public CameraSettings CameraSettings => GameSettings.CameraSettings;
    public ResourcesSettings ResourcesSettings => GameSettings.ResourcesSettings;
    public MonstersSettings MonstersSettings => GameSettings.MonstersSettings;
    public UISettings UISettings => GameSettings.UISettings;
    public WorldPopupsSettings WorldPopupsSettings => GameSettings.WorldPopupsSettings;
    public ResourceAnimationSettings ResourceAnimationSettings => GameSettings.ResourceAnimationSettings;
    public QuestPointerSettings QuestPointerSettings => GameSettings.QuestPointerSettings;
    public InteractionAreaSettings InteractionAreaSettings => GameSettings.InteractionAreaSettings;
    public DialogSettings DialogSettings => GameSettings.DialogSettings;
    public CharactersSettings CharactersSettings => GameSettings.CharactersSettings;
    public SoundSettings SoundSettings => GameSettings.SoundSettings;
    public ChestAnimationSettings ChestAnimationSettings => GameSettings.ChestAnimationSettings;
    public FeatureSettings FeatureSettings => GameSettings.FeatureSettings;
    public StandardAnimationSettings StandardAnimationSettings => GameSettings.StandardAnimationSettings;
    public ShopBlockAnimationSettings ShopBlockAnimationSettings => GameSettings.ShopBlockAnimationSettings;
    public CurrenciesSettings CurrenciesSettings => GameSettings.CurrenciesSettings;
    public ShopSettings ShopSettings => GameSettings.ShopSettings;
    public SkinSettings SkinSettings => GameSettings.SkinSettings;
    public BonusesSettings BonusesSettings => GameSettings.BonusesSettings;
    public StartSequenceSettings StartSequenceSettings => GameSettings.StartSequenceSettings;
    public LockableObjectsAnimationsSettings LockableObjectsAnimationsSettings =>
        GameSettings.LockableObjectsAnimationsSettings;
    public LocalesSettings LocalesSettings => GameSettings.LocalesSettings;
    public AnalyticsSettings AnalyticsSettings => GameSettings.AnalyticsSettings;
    public Dictionary<string, StoreListing> StoreListings => GameSettings.StoreListings;
    public AdsSettings AdsSettings => GameSettings.AdsSettings;
    public RespawnSettings RespawnSettings => GameSettings.RespawnSettings;
    public ItemsSettings ItemsSettings => GameSettings.ItemsSettings;

    public void Init(GameSettingsContainer container)
    {
        // Must come first: the handlers below are given BonusesSettings, which reads through
        // GameSettings and would throw while it is unset.
        GameSettings = container.Data;
        // The gather handler stands before the default one, which therefore sees only the bonuses
        // that the first has turned down. The lambda leaves out the token, so GetIconByItemType
        // gets int.MinValue; that does no harm for resources, whose branch ignores it.
        bonusSettingsHandlers =
        [
            new BonusesSettings.ResourceGatherHandler(BonusesSettings, itemType => GetIconByItemType(itemType)),
            new BonusesSettings.DefaultHandler(BonusesSettings),
        ];
    }

    /// <param name="token">The tier of a tool, the id of a skin or the token of a feature.</param>
    public Sprite? GetIconByItemType(ItemType itemType, int token = int.MinValue) =>
        itemType switch
        {
            ItemType.Sword => ToolIcon(ToolType.Sword, token),
            ItemType.Axe => ToolIcon(ToolType.Axe, token),
            ItemType.Pickaxe => ToolIcon(ToolType.Pickaxe, token),
            ItemType.Skin => SkinSettings.GetIcon(token),
            ItemType.BonusFeature => FeatureSettings
                .SettingsByToken.GetValueOrDefault(TokenRegistry.GetStringToken(token))
                ?.Icon.Value,
            ItemType.HardCurrency => Expected(
                CurrenciesSettings.CurrencySettings.GetValueOrDefault(itemType)?.Icon,
                itemType
            ),
            _ => Expected(ResourcesSettings.GetResourceSettingsByType(itemType)?.Icon, itemType),
        };

    /// <summary>
    /// Returns what the first matching handler gives, or null after logging.
    /// SkinItemDataManager.Describe filters the nulls out, so a bonus without settings drops out of
    /// the display and the rest still show.
    /// </summary>
    public BonusSettingsData? GetSkinBonusBonusSettings(BonusConfig bonus)
    {
        foreach (var handler in bonusSettingsHandlers)
        {
            if (handler.Get(bonus, out var settings))
                return settings;
        }

        LoggerUtils.Error("Settings", $"Missing bonus settings or settings handler for {bonus}");
        return null;
    }

    /// <summary>
    /// Null for a type without an entry; unlike the look-up for skin bonuses, this logs nothing.
    /// </summary>
    public RaidBonusSettings? GetRaidBonusSettings(BonusType type) =>
        BonusesSettings.RaidBonuses.GetValueOrDefault(type);

    /// <summary>
    /// Unwraps the icon for the hard currency and resource branches of GetIconByItemType. If the
    /// type has no settings, the conditional access there yields null, which is logged here and
    /// returned as null. Skins and features do not pass through, so a missing icon of theirs is not
    /// logged here.
    /// </summary>
    private static Sprite? Expected(AssetRef<Sprite>? icon, ItemType itemType)
    {
        if (icon is null)
            LoggerUtils.Error("RewardAnimationManager", $"Can not find icon for {itemType}");
        return icon?.Value;
    }

    /// <summary>
    /// The tier is the token given to GetIconByItemType, so callers must pass it for tools; left
    /// out, the tier asked for here is int.MinValue.
    /// </summary>
    private Sprite ToolIcon(ToolType tool, int tier) => ToolsSettings.GetToolSettings(tool, tier).Icon.Value;
}

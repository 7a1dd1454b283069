/*
 * Maps items, resources, currencies and feature tokens to the name keys and icons that the UI
 * shows. Each kind has its own settings class around a list or map, and they share no state. They
 * differ in how they treat a missing entry: item names and resources give null, while currencies
 * throw.
 */
namespace Zentharo.Game.Config.Settings;

/// <summary>The names of items.</summary>
public sealed class ItemsSettings
{
    public List<ItemSettings> Items { get; set; } = [];

    /// <summary>
    /// Null means that the item has no entry. The result is a key into the Items string table, not
    /// text to show.
    /// </summary>
    public string? GetNameKeyByType(ItemType itemType) => Items.FirstWith(itemType, item => item.ItemType)?.ItemNameKey;
}

public sealed class ItemSettings
{
    public required ItemType ItemType { get; set; }

    [TextKey("Items")]
    public required string ItemNameKey { get; set; }
}

/// <summary>The icons of resources. Their order decides which counters the HUD shows first.</summary>
public sealed class ResourcesSettings : IContainerData
{
    public SerializableMap<ItemType, ResourceSettings> ResourcesByItemType { get; set; } = [];

    /// <summary>
    /// A missing resource gives null, so the caller decides what to show without an icon.
    /// </summary>
    public ResourceSettings? GetResourceSettingsByType(ItemType resourceType) =>
        ResourcesByItemType.GetValueOrDefault(resourceType);
}

public sealed class ResourceSettings
{
    [Derived]
    public ItemType ResourceType { get; set; }
    public required AssetRef<Sprite> Icon { get; set; }
}

public sealed class CurrenciesSettings
{
    public SerializableMap<ItemType, CurrencySettings> CurrencySettings { get; set; } = [];

    /// <summary>
    /// Throws instead of giving null, so each currency that is asked for must have an entry. The
    /// message speaks of resource settings although the lookup is for a currency.
    /// </summary>
    public CurrencySettings GetCurrencySettingsByType(ItemType currencyType) =>
        CurrencySettings.GetValueOrDefault(currencyType)
        ?? throw new ZentharoException($"Resource settings for type={currencyType} not found");
}

public sealed class CurrencySettings
{
    [Derived]
    public ItemType ItemType { get; set; }
    public required AssetRef<Sprite> Icon { get; set; }
}

/// <summary>The icons of features that are given as rewards, by the text of their token.</summary>
public sealed class FeatureSettings
{
    public SerializableMap<string, FeatureSettingItem> SettingsByToken { get; set; } = [];
}

public sealed class FeatureSettingItem
{
    public required AssetRef<Sprite> Icon { get; set; }
}

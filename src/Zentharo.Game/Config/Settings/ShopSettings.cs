/*
 * Holds the icons and backgrounds of the shop's hard currency packs and style token items, and the
 * timing with which a block disappears. Prices and contents are not kept here: shop code takes the
 * id of what it sells and looks up the matching look. Both lookups search a list and give null
 * when no entry has the id, so a product without an entry here has no icon to show.
 */
namespace Zentharo.Game.Config.Settings;

public sealed class ShopSettings
{
    public required HardCurrencyBlockSettings HardCurrencyBlockSettings { get; set; }
    public StyleTokenBlockSettings StyleTokenBlockSettings { get; set; } = new();
}

/// <summary>The packs' icons, and the backgrounds of packs that cost money or an advertisement.</summary>
public sealed class HardCurrencyBlockSettings
{
    public List<HardCurrencyPurchaseItemSettings> PurchaseItems { get; set; } = [];
    public required AssetRef<Sprite> IapBackground { get; set; }
    public required AssetRef<Sprite> AdsBackground { get; set; }
    public required AssetRef<Sprite> IapInfoBackground { get; set; }
    public required AssetRef<Sprite> AdsInfoBackground { get; set; }

    /// <summary>
    /// The id compared is IAPId, which each entry must set, including one whose pack is paid for by
    /// watching an advertisement.
    /// </summary>
    public HardCurrencyPurchaseItemSettings? GetSettingsById(string? id) =>
        PurchaseItems.FirstWithId(id, item => item.IAPId);
}

public sealed class HardCurrencyPurchaseItemSettings
{
    public required string IAPId { get; set; }
    public required AssetRef<Sprite> Icon { get; set; }
}

public sealed class StyleTokenBlockSettings
{
    public List<StyleTokenPurchaseItemSettings> ItemSettings { get; set; } = [];

    /// <summary>
    /// Matches on the item's own id, not on a store product id as the hard currency packs do.
    /// </summary>
    public StyleTokenPurchaseItemSettings? GetSettingsByItemId(string? itemId) =>
        ItemSettings.FirstWith(itemId, item => item.ItemId);
}

public sealed class StyleTokenPurchaseItemSettings
{
    public required string ItemId { get; set; }
    public required AssetRef<Sprite> Icon { get; set; }
}

/// <summary>How a shop block or a limited offer goes away.</summary>
public sealed class ShopBlockAnimationSettings
{
    /// <summary>
    /// Fading and shrinking have separate durations and easings, so changing one leaves the other
    /// as it is. Code that waits for the block to be gone has to allow for the longer of the two.
    /// </summary>
    public float FadeOutDurationInSeconds { get; set; } = 1;
    public Ease FadeOutEase { get; set; } = Ease.InOutSine;
    public float ScaleOutDurationInSeconds { get; set; } = 1;
    public Ease ScaleOutEase { get; set; } = Ease.InOutSine;
}

namespace Zentharo.Game.Config.Shops;

public sealed class HardCurrencyShopBlockConfig
{
    public List<HardCurrencyPurchaseConfig> HardCurrencyPurchases { get; set; } = [];

    /// <summary>The wait between two packs that are earned by an advertisement.</summary>
    public float AdsTimerInHours { get; set; }

    public HardCurrencyPurchaseConfig? GetHardCurrencyPurchaseById(string? id) =>
        HardCurrencyPurchases.FirstWithId(id, pack => pack.IAPId);
}

public sealed class HardCurrencyPurchaseConfig
{
    /// <summary>The internal product id.</summary>
    public string IAPId { get; set; } = "";
    public int HardCurrencyCount { get; set; }
    public bool IsAds { get; set; }

    /// <summary>Added to the count when this is the first pack that the player buys for money.</summary>
    public int PurchasePercentBonus { get; set; }
}

public sealed class StyleTokensShopBlockConfig
{
    public List<StyleTokenPurchaseConfig> StyleTokenPurchaseConfigs { get; set; } = [];

    /// <summary>The wait between two packs that are earned by an advertisement.</summary>
    public float AdsTimerInHours { get; set; }

    public StyleTokenPurchaseConfig? GetById(string? id) => StyleTokenPurchaseConfigs.FirstWithId(id, pack => pack.Id);

    public StyleTokenPurchaseConfig? GetByProductId(string? productId) =>
        StyleTokenPurchaseConfigs.FirstWithId(productId, pack => pack.IsReal ? pack.RealPriceProductId : "");
}

public sealed class StyleTokenPurchaseConfig
{
    public string Id { get; set; } = "";
    public int Amount { get; set; }
    public bool IsAds { get; set; }

    /// <summary>Whether it is bought with money.</summary>
    public bool IsReal { get; set; }
    public ItemAmountSerializable InGamePrice { get; set; } = new();

    [IdOf(IdKind.Product)]
    public string RealPriceProductId { get; set; } = "";
}

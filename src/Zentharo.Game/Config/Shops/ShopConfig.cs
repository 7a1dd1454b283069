/*
 * Describes the shop: what its blocks sell, the order of the blocks, the styles of the offers, and
 * the price of skipping an advertisement. Each block's details sit in a config object that starts
 * non-null, so a block left out of the configuration reads as defaults.
 */
namespace Zentharo.Game.Config.Shops;

public enum ShopBlockType
{
    /// <summary>
    /// At -1 it leaves 0 to LimitedOffers, which is therefore what an unset value of this type
    /// means.
    /// </summary>
    None = -1,
    LimitedOffers,
    NoAdsOffer,
    DailyDeals,
    StyleTokens,
    HardCurrency,
    ToolUpgrades,
    Block4,
    Block5,
}

public sealed class ShopConfig
{
    public HardCurrencyShopBlockConfig HardCurrencyShopBlockConfig { get; set; } = new();
    public ShopDailyDealsConfig ShopDailyDealsConfig { get; set; } = new();

    /// <summary>The time-limited offers.</summary>
    public List<OfferConfig> Offers { get; set; } = [];
    public OfferConfig NoAdsOfferConfig { get; set; } = new();
    public StyleTokensShopBlockConfig StyleTokensShopBlockConfig { get; set; } = new();
    public List<ShopBlockType> ShopBlockOrder { get; set; } = [];
    public List<ShopOfferStyle> OfferStyles { get; set; } = [];
    public string FreeDealsNotificationStartToken { get; set; } = "free_deals_notification_start";

    /// <summary>Searches the time-limited offers only.</summary>
    public OfferConfig? TryGetOfferConfigById(string offerId) => Offers.FirstWith(offerId, offer => offer.InternalId);
}

public sealed class CommonPrices
{
    /// <summary>What it costs to get an advertisement's reward without watching it.</summary>
    public ItemAmountSerializable AdsSkipPrice { get; set; } = new();
}

namespace Zentharo.Game.World.Components;

public record struct C_HardCurrencyShopData(DateTime LastAdsViewTime, bool IsFirstNonAdsPurchaseComplete) : IComponent;

public record struct C_StyleTokensShopData(DateTime LastAdsViewTime) : IComponent;

/// <summary>Singleton: the store purchases, by product id.</summary>
public sealed class C_Purchases : IComponent
{
    public Dictionary<string, PurchaseSaveData> Purchases { get; set; } = [];
}

/// <summary>The refresh time is local; the ad time is UTC.</summary>
public sealed class C_ShopDailyDeals : IComponent
{
    public List<DailyDealItemContainer> ItemContainers { get; set; } = [];
    public DateTime RefreshTime { get; set; }
    public DateTime AdsViewTime { get; set; }
    public bool IsRefreshTimeSet { get; set; }
}

public sealed record C_ShopDailyDealsConfig(ShopDailyDealsConfig Config) : IComponent;

/// <summary>The owned skins and the one worn; -1 for none.</summary>
public sealed class C_Skins : IComponent
{
    public List<int> Ids { get; set; } = [];
    public int SelectedId { get; set; } = -1;
}

public sealed record C_SkinsConfig(SkinsConfig Config) : IComponent;

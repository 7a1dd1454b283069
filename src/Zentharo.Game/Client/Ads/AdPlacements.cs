namespace Zentharo.Game.Client.Ads;

/// <summary>The places that offer an ad, under the names by which the ad network reports them.</summary>
public static class AdPlacements
{
    public const string Interstitial = "interstitial";

    // These count against the limit of rewarded ads.
    public const string Converter = "converter";
    public const string Workbench = "workbench";
    public const string Chest = "container";
    public const string DoubleGather = "double_yield_bonus";
    public const string Respawn = "respawn";
    public const string Test = "test";

    // These have waits of their own.
    public const string ShopHardCurrency = "shop_hard_currency";
    public const string ShopTokens = "shop_tokens";
    public const string ShopRefresh = "shop_refresh";
    public const string RaidStart = "raid_start";
    public const string RaidBonus = "raid_bonus";
    public const string RaidRevive = "raids_revive";
    public const string RaidReward = "raid_reward";
}

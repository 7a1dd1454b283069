/*
 * Containers for gaining and spending hard currency. The shared base writes the amount, then asks
 * the subclass for a placement, a text path that tells where the currency came from or went. Each
 * subclass builds that path from its own enum, and for some members it ends with AdditionalData.
 */
using Zentharo.Game.Services.Analytics.Library;

namespace Zentharo.Game.Services.Analytics.Events;

/// <summary>
/// A new member needs an arm in the Placement switch of its container, or its events go out without
/// a placement. The same holds for the spend types.
/// </summary>
public enum HardCurrencyGetType
{
    Shop,
    DailyRewards,
    DailyDealsAds,
    ShopAds,
}

public enum HardCurrencySpendType
{
    Converter,
    Workbench,
    Container,
    BonusDoubleYield,
    DailyDealsPurchase,
    DailyRefresh,
    ToolUpgrade,
    StyleTokens,
    RaidStart,
    RaidBonusDamage,
    RaidBonusHp,
    RaidBonusRegen,
    RaidRevive,
    RaidRewardIncrease,
    Revive,
}

public abstract class HardCurrencyParamContainer<T> : AParamContainer<T>
    where T : HardCurrencyParamContainer<T>, new()
{
    public int Amount { get; set; }

    /// <summary>Ends those placements that name a thing: a product, a resource, a chest, a slot.</summary>
    public string AdditionalData { get; set; } = "";

    /// <summary>
    /// Null means that the type has no known placement, and Fill then leaves the key out.
    /// </summary>
    protected abstract string? Placement { get; }

    /// <summary>
    /// AddParam changes the set in place, so the amount is kept although the first call's result is
    /// ignored.
    /// </summary>
    protected override AnalyticsParameters Fill(AnalyticsParameters set)
    {
        set.AddParam("amount", Amount);
        return Placement is { } placement ? set.AddParam("placement", placement) : set;
    }
}

public sealed class HardCurrencyGetParamContainer : HardCurrencyParamContainer<HardCurrencyGetParamContainer>
{
    /// <summary>
    /// Hides object.GetType, so inside this class and on variables of this type the name means the
    /// property. Cast to object to reach the runtime type.
    /// </summary>
    public new HardCurrencyGetType GetType { get; set; }

    public override string EventType => AnalyticEvents.HardCurrencyGetEvent;

    /// <summary>
    /// Shop is the enum's first member, so a new container on which no type was set reports a shop
    /// placement.
    /// </summary>
    protected override string? Placement =>
        GetType switch
        {
            HardCurrencyGetType.Shop => $"shop > {AdditionalData}",
            HardCurrencyGetType.DailyRewards => $"daily_rewards > {AdditionalData}",
            HardCurrencyGetType.DailyDealsAds => "daily_deals_RV",
            HardCurrencyGetType.ShopAds => "coins_RV",
            _ => null,
        };
}

public sealed class HardCurrencySpendParamContainer : HardCurrencyParamContainer<HardCurrencySpendParamContainer>
{
    public HardCurrencySpendType SpendType { get; set; }

    public override string EventType => AnalyticEvents.HardCurrencySpendEvent;

    /// <summary>
    /// Container with the data "c1" gives "ad_skip &gt; container &gt; c1". Arms without
    /// AdditionalData ignore it, so a value left from an earlier use does no harm there; the other
    /// arms need it set each time.
    /// </summary>
    protected override string? Placement =>
        SpendType switch
        {
            HardCurrencySpendType.Converter => $"ad_skip > converter > {AdditionalData}",
            HardCurrencySpendType.Workbench => $"ad_skip > workbench > {AdditionalData}",
            HardCurrencySpendType.Container => $"ad_skip > container > {AdditionalData}",
            HardCurrencySpendType.BonusDoubleYield => "bonus_double_yield",
            HardCurrencySpendType.DailyDealsPurchase => $"shop > daily_deals_purchase > {AdditionalData}",
            HardCurrencySpendType.DailyRefresh => "shop > daily_refresh",
            HardCurrencySpendType.ToolUpgrade => $"shop > tool_upgrade > {AdditionalData}",
            HardCurrencySpendType.StyleTokens => $"shop > style_tokens > {AdditionalData}",
            HardCurrencySpendType.RaidStart => "raid_start",
            HardCurrencySpendType.RaidBonusDamage => "raid_bonus_damage",
            HardCurrencySpendType.RaidBonusHp => "raid_bonus_hp",
            HardCurrencySpendType.RaidBonusRegen => "raid_bonus_regen",
            HardCurrencySpendType.RaidRevive => "raid_revive",
            HardCurrencySpendType.RaidRewardIncrease => "raid_reward_increase",
            HardCurrencySpendType.Revive => "revive",
            _ => null,
        };
}

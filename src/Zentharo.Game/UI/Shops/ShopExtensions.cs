namespace Zentharo.Game.UI.Shops;

/// <summary>The steps that every way to spend or buy a currency shares.</summary>
public static class ShopExtensions
{
    /// <summary>Whether the hero can pay. When it is crystals that he lacks, he is offered a pack.</summary>
    public static bool CanPayOrOfferMore(this EntityWorld world, ItemAmount price)
    {
        if (InventoryUtils.GetHeroInventory(world)!.HasItemAmount(price))
            return true;

        if (price.ItemType == ItemType.HardCurrency)
        {
            var windows = world.Services.Get<UIManager>().WindowsManager;
            windows.Open<GetMoreHardCurrencyPopup, GetMoreSomeCurrencyData>(new(price.Amount));
        }

        return false;
    }

    public static void ReportSpending(
        this AnalyticsController analytics,
        HardCurrencySpendType type,
        int amount,
        string detail = ""
    ) =>
        analytics.SendEvent<HardCurrencySpendParamContainer>(report =>
            (report.SpendType, report.Amount, report.AdditionalData) = (type, amount, detail)
        );

    public static void ReportIncome(
        this AnalyticsController analytics,
        HardCurrencyGetType type,
        int amount,
        string detail = ""
    ) =>
        analytics.SendEvent<HardCurrencyGetParamContainer>(report =>
            (report.GetType, report.Amount, report.AdditionalData) = (type, amount, detail)
        );

    /// <summary>Has each click make the button dip before it acts, and a double click count once.</summary>
    internal static void OnPurchasePress(this SoundButton button, Action action)
    {
        button.IgnoresDoubleClick = true;
        button.Clicked += () =>
        {
            ManagerFactory
                .GetManager<StandardAnimationManager>()
                .PlayStandardAnimationByType(
                    StandardAnimationType.DefaultScaleBackBounce,
                    button.Node,
                    isCompleteWhenForceStop: true
                );
            action();
        };
    }

    /// <summary>Null unless the product is on sale.</summary>
    internal static string? FindDiscountText(this ClientIAPManager purchases, string internalId) =>
        purchases.FindProduct(internalId) is { IsCrossOut: true, DiscountText: { Length: > 0 } text } ? text : null;
}

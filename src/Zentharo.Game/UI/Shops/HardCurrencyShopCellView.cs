/*
 * Shows a crystal pack and takes its payment through the store or a rewarded ad. Setup stores the
 * pack, dresses the cell and binds the owner's callback together with a subscription to
 * C_HardCurrencyShopData, whose changes run UpdateViewData. The button handlers are wired once and
 * read the fields when pressed, so a reused cell sells the pack of its latest Setup. Both kinds of
 * payment end in OnPaid, where the owner does the rest.
 */
using static Zentharo.Game.Foundation.Text.ValueShowFormatUtil;

namespace Zentharo.Game.UI.Shops;

/// <summary>One crystal pack. It takes the payment, in money or an ad.</summary>
public sealed class HardCurrencyShopCellView : PackCellView
{
    /// <summary>
    /// Null until Setup has run; the handlers, Purchases and UpdateViewData all depend on it.
    /// </summary>
    private EntityWorld world = null!;
    private HardCurrencyPurchaseConfig pack = null!;
    private string logTag = "";

    /// <summary>The store product that the pack is; empty for a pack that an ad pays.</summary>
    private string internalProductId = "";

    public required Image Background { get; init; }
    public required Image ItemBackground { get; init; }
    public required Image ItemImage { get; init; }
    public required Label RewardText { get; init; }

    /// <summary>The amount without the first purchase's bonus, crossed out.</summary>
    public required Label BaseRewardText { get; init; }
    public required StickerView Sticker { get; init; }
    public required AdCooldownButton AdsPurchaseButton { get; init; }

    private ClientIAPManager Purchases => world.Services.Get<ClientIAPManager>();

    /// <param name="ownerTag">Under which a failed purchase is logged.</param>
    /// <param name="onPackPaid">Does not run once the cell has been reset.</param>
    public void Setup(EntityWorld clientWorld, HardCurrencyPurchaseConfig config, string ownerTag, Action onPackPaid)
    {
        (world, pack, logTag) = (clientWorld, config, ownerTag);
        internalProductId = pack.IsAds ? "" : pack.IAPId;
        var looks = world.Services.Get<SettingsManager>().ShopSettings.HardCurrencyBlockSettings;
        Background.Sprite = (pack.IsAds ? looks.AdsBackground : looks.IapBackground).Value;
        ItemBackground.Sprite = (pack.IsAds ? looks.AdsInfoBackground : looks.IapInfoBackground).Value;
        // When no settings are found for the id, the image gets a null sprite.
        ItemImage.Sprite = looks.GetSettingsById(pack.IAPId)?.Icon.Value;
        AdsPurchaseButton.SetActive(pack.IsAds);
        IapPurchaseButton.SetActive(!pack.IsAds);
        IapPurchaseButton.Setup(internalProductId);
        // Comes after the fields are set, because UpdateViewData reads the world, the pack and the
        // product id.
        Bind(
            onPackPaid,
            world
                .Services.Get<ChangesManager>()
                .Subscribe<C_HardCurrencyShopData>(world.Single<C_HardCurrencyShopData>(), UpdateViewData)
        );
    }

    protected override void OnCreate()
    {
        // OnPaid is looked up when the purchase ends, not at the press, so a cell that was reset
        // in between runs nothing.
        IapPurchaseButton.OnPurchasePress(() => Purchases.Buy(pack.IAPId, _ => OnPaid?.Invoke(), LogFailure));
        AdsPurchaseButton.Button.OnPurchasePress(() =>
            world
                .Services.Get<ClientAdsManager>()
                .ShowRewardedAds(AdPlacements.ShopHardCurrency, () => OnPaid?.Invoke(), isLimitedAds: false)
        );
    }

    private void UpdateViewData()
    {
        var state = world.Singleton<C_HardCurrencyShopData>();
        // The bonus belongs to the first purchase for money: ad packs never show it, and it goes
        // once that purchase is complete.
        var hasBonus = !pack.IsAds && !state.IsFirstNonAdsPurchaseComplete;
        var (count, percent) = (pack.HardCurrencyCount, hasBonus ? pack.PurchasePercentBonus : 0);
        // Without a bonus the percent is 0, and the crossed-out base amount is hidden below.
        RewardText.Text = FormatValue(count + BonusUtils.CalculateBonusValue(count, percent));
        BaseRewardText.Text = FormatValue(count);
        BaseRewardText.SetActive(hasBonus);
        // The first purchase's bonus takes the sticker before any store discount; with neither,
        // the text is null and the sticker goes.
        Sticker.Show(hasBonus ? BonusText(percent) : Purchases.FindDiscountText(internalProductId));

        var block = world.Services.Get<ConfigManager>().GameConfig.ShopConfig.HardCurrencyShopBlockConfig;
        // With a timer of 4 hours and the last ad seen at 10:00, the button opens at 14:00. For
        // other packs it is hidden anyway.
        AdsPurchaseButton.SetAvailableAt(state.LastAdsViewTime.AddHours(block.AdsTimerInHours));
    }

    /// <summary>
    /// A bonus of 100 percent doubles the pack and reads "x2"; 50 reads "50%".
    /// </summary>
    private static string BonusText(int percent) => percent == 100 ? "x2" : $"{percent}%";

    private void LogFailure(PurchaseFailure failure) =>
        LoggerUtils.Error(logTag, $"Fail IAP purchase -- {failure.Message} {failure.Error}");
}

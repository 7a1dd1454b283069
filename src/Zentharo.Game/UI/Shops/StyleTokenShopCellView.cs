/*
 * Shows a style token pack and takes one of three payments for it. Setup stores the pack, shows
 * buttons by its flags and binds the owner's callback with a subscription that keeps the ad
 * cooldown current. Every button leads to Pay, which chooses by the pack and not by the button: ad
 * first, then money, then the in-game price. Success ends in OnPaid; the in-game way only checks
 * the balance and takes nothing from the inventory itself.
 */
namespace Zentharo.Game.UI.Shops;

/// <summary>One pack of style tokens. It takes money or an ad, or checks that the in-game price can be paid.</summary>
public sealed class StyleTokenShopCellView : PackCellView
{
    /// <summary>
    /// Null until Setup has run, as is the pack; Pay and UpdateAdsButton need both or one of them.
    /// </summary>
    private EntityWorld world = null!;
    private StyleTokenPurchaseConfig pack = null!;

    public required Image ItemImage { get; init; }
    public required Label RewardText { get; init; }
    public required StickerView Sticker { get; init; }
    public required SoundButton InGamePurchaseButton { get; init; }
    public required Image InGamePurchaseIcon { get; init; }
    public required Label InGamePurchasePrice { get; init; }
    public required AdCooldownButton AdsPurchaseButton { get; init; }

    private ClientIAPManager Purchases => world.Services.Get<ClientIAPManager>();

    /// <param name="onPackPurchase">Runs when the pack may be granted, but not once the cell has been reset.</param>
    public void Setup(EntityWorld clientWorld, StyleTokenPurchaseConfig config, Action onPackPurchase)
    {
        (world, pack) = (clientWorld, config);
        var settings = world.Services.Get<SettingsManager>();
        // An id without settings leaves the image with a null sprite.
        ItemImage.Sprite = settings.ShopSettings.StyleTokenBlockSettings.GetSettingsByItemId(pack.Id)?.Icon.Value;
        RewardText.Text = $"{pack.Amount}";
        InGamePurchaseIcon.Sprite = settings.GetIconByItemType(pack.InGamePrice.ItemType);
        InGamePurchasePrice.Text = $"{pack.InGamePrice.Amount}";

        // Appears only when both flags are off; a pack with both on shows the ad and the store
        // button together.
        InGamePurchaseButton.SetActive(pack is { IsReal: false, IsAds: false });
        AdsPurchaseButton.SetActive(pack.IsAds);
        IapPurchaseButton.SetActive(pack.IsReal);
        IapPurchaseButton.Setup(pack.IsReal ? pack.RealPriceProductId : "");
        // A pack that an ad pays gets no discount sticker, even if it is also marked as real.
        Sticker.Show(IsPaidWithMoney(pack) ? Purchases.FindDiscountText(pack.RealPriceProductId) : null);
        // Stays last, since the subscription's callback reads the world set above.
        Bind(
            onPackPurchase,
            world
                .Services.Get<ChangesManager>()
                .Subscribe<C_StyleTokensShopData>(world.Single<C_StyleTokensShopData>(), UpdateAdsButton)
        );
    }

    /// <summary>A pack for money that is also a pack for an ad is paid with the ad, whichever button is pressed.</summary>
    public static bool IsPaidWithMoney(StyleTokenPurchaseConfig pack) => pack is { IsReal: true, IsAds: false };

    protected override void OnCreate()
    {
        // Wired once for the life of the cell; Pay reads the current pack at the press.
        AdsPurchaseButton.Button.OnPurchasePress(Pay);
        IapPurchaseButton.OnPurchasePress(Pay);
        InGamePurchaseButton.OnPurchasePress(Pay);
    }

    private void Pay()
    {
        // Must be tested before IsReal, to agree with IsPaidWithMoney, by which Setup chooses the
        // sticker.
        if (pack.IsAds)
            PayWithAd();
        else if (pack.IsReal)
            PayWithMoney();
        else
            PayInGame();
    }

    private void UpdateAdsButton()
    {
        var block = world.Services.Get<ConfigManager>().GameConfig.ShopConfig.StyleTokensShopBlockConfig;
        // With a timer of 6 hours and the last ad seen at 09:00, the button opens at 15:00.
        AdsPurchaseButton.SetAvailableAt(
            world.Singleton<C_StyleTokensShopData>().LastAdsViewTime.AddHours(block.AdsTimerInHours)
        );
    }

    /// <summary>
    /// OnPaid is read when the ad calls back, so a cell that was reset meanwhile grants nothing.
    /// </summary>
    private void PayWithAd() =>
        world
            .Services.Get<ClientAdsManager>()
            .ShowRewardedAds(AdPlacements.ShopTokens, () => OnPaid?.Invoke(), isLimitedAds: false);

    /// <summary>
    /// A failure is only logged; the cell keeps its pack and callback, so the player can press
    /// again.
    /// </summary>
    private void PayWithMoney() =>
        Purchases.Buy(
            pack.RealPriceProductId,
            _ => OnPaid?.Invoke(),
            failure => LoggerUtils.Error("StyleTokens shop block", failure.Message)
        );

    private void PayInGame()
    {
        // When the hero cannot pay, the callback does not run; if the price is in crystals, the
        // check itself opens the crystal popup.
        if (world.CanPayOrOfferMore(pack.InGamePrice.ToItemAmount()))
            OnPaid?.Invoke();
    }
}

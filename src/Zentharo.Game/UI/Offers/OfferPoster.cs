/*
 * Fills one set of widgets from an offer's config, its style and its store product. ShowInShop and
 * ShowInPopup choose the picture, the background and the timer's lower limit, and share Show for
 * the rest. Clear ends a showing: it stops the timer's subscription, hands the reward views back
 * to their pool and resets the buy button.
 */
namespace Zentharo.Game.UI.Offers;

/// <summary>The parts that present an offer, alike on a card of the shop and in a popup.</summary>
public sealed class OfferPoster
{
    public required Label NameText { get; init; }
    public Label? DescriptionText { get; init; }
    public required Image Picture { get; init; }
    public required Image ExternalBackground { get; init; }
    public Image? InternalBackground { get; init; }
    public required Image HeaderBackground { get; init; }
    public required OfferRewardsView Rewards { get; init; }
    public required OfferTimerView Timer { get; init; }
    public required Node Sticker { get; init; }
    public required Label StickerLabel { get; init; }
    public required PurchaseRealMoneyButton BuyButton { get; init; }

    public void ShowInShop(Entity offer)
    {
        Show(offer, offer.OfferConfig().ShopSprite, style => style.ShopExternalBackgroundSprite);
        // With five seconds overrun the timer here is given -5, while in a popup it is held at 0.
        Timer.Follow(offer, stopsAtZero: false);
    }

    public void ShowInPopup(Entity offer)
    {
        Show(offer, offer.OfferConfig().PopupSprite, style => style.PopupExternalBackgroundSprite);
        Timer.Follow(offer);
    }

    public void Clear()
    {
        Timer.Stop();
        Rewards.Clear();
        BuyButton.OnClose();
    }

    private void Show(Entity offer, AssetRef<Sprite>? picture, Func<ShopOfferStyle, AssetRef<Sprite>> backgroundOf)
    {
        var (config, services) = (offer.OfferConfig(), offer.World.Services);
        var texts = services.Get<LocalizationManager>();
        NameText.Text = texts.GetOfferText(config.NameKey);
        DescriptionText?.Text = texts.GetOfferText(config.DescriptionKey);
        Picture.Sprite = picture?.Value;
        Picture.SetActive(picture is not null);
        Rewards.SetData(offer);
        ShowPrice(config.InternalId);

        var styles = services.Get<ConfigManager>().GameConfig.ShopConfig.OfferStyles;
        // An offer whose style is not in the config keeps the backgrounds already on the widgets.
        // Texts, rewards and price are set above, so they do not depend on the style.
        if (styles.Find(style => style.StyleType == config.StyleType) is not { } style)
            return;

        ExternalBackground.Sprite = backgroundOf(style).Value;
        InternalBackground?.Sprite = style.ShopInternalBackgroundSprite.Value;
        HeaderBackground.Sprite = style.HeaderBackgroundSprite.Value;
    }

    private void ShowPrice(string productId)
    {
        BuyButton.Setup(productId);
        BuyButton.Interactable = true;
        var product = ManagerFactory.GetManager<ClientIAPManager>().FindProduct(productId);
        // The sticker needs a crossed-out price and a discount text as well. A product that is not
        // found matches neither, so the sticker is hidden and its label emptied.
        Sticker.SetActive(product is { IsCrossOut: true, DiscountText.Length: > 0 });
        StickerLabel.Text = product?.DiscountText ?? "";
    }
}

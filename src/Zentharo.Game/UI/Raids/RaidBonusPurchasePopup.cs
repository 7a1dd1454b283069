/*
 * Offers a single raid bonus and asks the server for it. SetWorld fills the texts and buttons from
 * the offer in Data; either button ends in Send, the ad one only after its ad. Nothing is granted
 * here: the popup stays open until OnResponse gets a success for this bonus, then tells whoever
 * opened it and closes.
 */
using R3;

namespace Zentharo.Game.UI.Raids;

public sealed record RaidBonusPurchasePopupData(RaidBonusConfig BonusConfig, Action<BonusType> OnBonusBought);

/// <summary>Buys one raid bonus for its price or a watched ad, and closes once the server has granted it.</summary>
public sealed class RaidBonusPurchasePopup : PopupInstanceBase<RaidBonusPurchasePopupData>
{
    private Inventory inventory = null!;
    /// <summary>
    /// Set while the popup is open and null after OnClose, which is how OnResponse knows that an
    /// answer came too late.
    /// </summary>
    private BonusConfig? bonusConfig;

    public required Label BonusNameText { get; init; }
    public required Label BonusCommonDescriptionText { get; init; }
    public required Image BonusIcon { get; init; }
    public required AdsButtonsView PurchaseButtons { get; init; }

    public override void SetWorld(EntityWorld world)
    {
        base.SetWorld(world);
        var getButton = Localization.GetUIText("get");
        world
            .Services.Get<AMessageDispatcher>()
            .Subscribe<ResponsePurchaseRaidBonusNetworkMessage>(OnResponse)
            .AddTo(Subscriptions);
        inventory = InventoryUtils.GetHeroInventory(world)!;

        var offer = Data.BonusConfig;
        bonusConfig = offer.Bonus;
        var settings = world.Services.Get<SettingsManager>();
        // May be null for a bonus type without settings, and the icon is then left empty.
        var look = settings.GetRaidBonusSettings(bonusConfig.BonusType);
        BonusIcon.Sprite = look?.Icon.Value;
        BonusNameText.Text = Localization.GetString("Bonuses", look?.BonusNameKey);
        // Borrowed only to build the description, which is read out before the block gives the
        // data back.
        using (var data = RaidBonusViewData.Spawn())
        {
            data.DescriptionFormat = Localization.GetString("Bonuses", look?.DescriptionKey);
            (data.BonusValue, data.BonusType, data.IsPercent) = (
                bonusConfig.BonusValue,
                bonusConfig.BonusType,
                bonusConfig.IsPercent
            );
            BonusCommonDescriptionText.Text = data.BonusDescription();
        }

        PurchaseButtons.SetData(
            getButton,
            settings.GetIconByItemType(offer.Price.ItemType),
            ValueShowFormatUtil.FormatValue(offer.Price.Amount),
            getButton,
            BuyForPrice,
            BuyForAd
        );
        // Only offers that allow it can be had for an ad.
        PurchaseButtons.SetAdsButtonActiveState(offer.IsAdsPurchaseAvailable);
    }

    protected override void OnClose() => bonusConfig = null;

    private void BuyForPrice()
    {
        var price = Data.BonusConfig.Price.ToItemAmount();
        // Too little in the inventory leads to the offer of more and no request. The popup stays
        // open, so the player can try again afterwards.
        if (!inventory.HasItemAmount(price))
        {
            World.CanPayOrOfferMore(price);
            return;
        }

        // Sorts the spending for analytics. Health and regeneration have kinds of their own, and
        // each other bonus type counts as damage, so a new type lands there too unless it gets its
        // own arm.
        var spendType = bonusConfig!.BonusType switch
        {
            BonusType.MaxHP_Absolute => HardCurrencySpendType.RaidBonusHp,
            BonusType.HPRegeneration => HardCurrencySpendType.RaidBonusRegen,
            _ => HardCurrencySpendType.RaidBonusDamage,
        };
        World.Services.Get<AnalyticsController>().ReportSpending(spendType, price.Amount);
        Send(isUseAds: false);
    }

    /// <summary>
    /// The request is sent from the ad's callback, and no spending is reported, because no currency
    /// is paid.
    /// </summary>
    private void BuyForAd() =>
        World
            .Services.Get<ClientAdsManager>()
            .ShowRewardedAds(AdPlacements.RaidBonus, () => Send(isUseAds: true), isLimitedAds: false);

    private void Send(bool isUseAds) =>
        World
            .Services.Get<IClientAdapter>()
            .ClientSendMessage(
                RequestPurchaseRaidBonusNetworkMessage.Spawn().SetData(bonusConfig!.BonusType, isUseAds)
            );

    private void OnResponse(ResponsePurchaseRaidBonusNetworkMessage response)
    {
        // Passes over an answer that comes after closing, one about another bonus, and a refusal,
        // which leaves the popup open.
        if (bonusConfig is null || response.BonusType != bonusConfig.BonusType || !response.Success)
            return;
        Data.OnBonusBought(response.BonusType);
        Close();
    }
}

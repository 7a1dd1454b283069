/*
 * Sells the double-gather bonus for hard currency or an ad, and shows the time left while it runs.
 * SetWorld fills in the labels once; OnUpdate then polls the bonus and the ad wait, and
 * UpdateViewState swaps the panels when either changes state. Both ways to buy end in Request,
 * which only sends a message. Whether the bonus runs is read from ClientBonusManager, never
 * assumed from a purchase.
 */
namespace Zentharo.Game.UI.DoubleGather;

/// <summary>Starts double gathering for crystals or an ad, or counts down the one that runs.</summary>
public sealed class DoubleGatherPopup : PopupInstanceBase
{
    private const int DurationParts = 2;

    private bool isBonusActivated;
    /// <summary>
    /// True while a wait for the next ad is on display; once it is false, OnUpdate no longer asks
    /// for the wait.
    /// </summary>
    private bool adsTimerOn;

    public required Node NotActivePanel { get; init; }
    public required Node ActivePanel { get; init; }
    public required PurchaseButtonsView PurchaseButtonsView { get; init; }
    public required TimerPanelView TimerPanelView { get; init; }

    private ClientBonusManager Bonuses => World.Services.Get<ClientBonusManager>();
    private ItemAmount Price => World.Services.Get<ConfigManager>().GameConfig.CommonPrices.AdsSkipPrice.ToItemAmount();

    public override void SetWorld(EntityWorld world)
    {
        base.SetWorld(world);
        var seconds = world.Single<C_DoubleGatherFeature>().Get<C_Duration>().Value;
        var duration = TimeShowFormatUtil.GetTimeString(seconds, DurationParts);
        // Both ways to pay buy the same duration, so both reward labels get the same text and no
        // icon.
        foreach (var line in (PriceTagView[])[PurchaseButtonsView.HardCurrencyReward, PurchaseButtonsView.AdsReward])
        {
            line.PriceIcon.SetActive(false);
            line.SetData(null, duration);
        }
        var price = Price;
        PurchaseButtonsView.HardCurrencyPrice.PriceIcon.SetActive(true);
        PurchaseButtonsView.HardCurrencyPrice.SetData(
            world.Services.Get<SettingsManager>().GetIconByItemType(price.ItemType),
            ValueShowFormatUtil.FormatValue(price.Amount)
        );
        PurchaseButtonsView.DisplayInteractionView();

        isBonusActivated = IsBonusActive();
        UpdateViewState();
    }

    protected override void OnCreate() => PurchaseButtonsView.OnPurchase += Purchase;

    protected override void OnUpdate()
    {
        // The bonus lookup goes through World, so updates before the popup is ready or while it
        // closes are skipped.
        if (World is null || !Initialized || IsClosing)
            return;

        if (IsBonusActive() != isBonusActivated)
        {
            isBonusActivated = !isBonusActivated;
            UpdateViewState();
        }

        // A running bonus comes first and hides the question of ads. Otherwise the wait is counted
        // down until it reaches zero, and the last branch then runs once.
        if (isBonusActivated)
            TimerPanelView.SetTargetTime(BonusEnd() - Clock.UtcNow);
        else if (adsTimerOn && AdsWait() is var wait && wait > TimeSpan.Zero)
            PurchaseButtonsView.ShowAdsCooldown(wait);
        else if (adsTimerOn)
        {
            // UpdateViewState measures the wait again and hides the cooldown, or sets the flag
            // once more if a new wait has begun.
            adsTimerOn = false;
            UpdateViewState();
        }
    }

    protected override void OnClose() => (isBonusActivated, adsTimerOn) = (false, false);

    private bool IsBonusActive() =>
        Bonuses.IsFeaturedBonusActivated(BonusFeatureType.DoubleGather, BonusType.GatherRewardMultiplier);

    private DateTime BonusEnd() =>
        Bonuses.GetBonusTargetTime(BonusFeatureType.DoubleGather, BonusType.GatherRewardMultiplier);

    private void UpdateViewState()
    {
        NotActivePanel.SetActive(!isBonusActivated);
        ActivePanel.SetActive(isBonusActivated);
        if (isBonusActivated)
        {
            TimerPanelView.SetTargetTime(BonusEnd() - Clock.UtcNow);
            return;
        }

        // Measured only without a bonus, as the purchase buttons are hidden while one runs.
        var wait = AdsWait();
        adsTimerOn = wait > TimeSpan.Zero;
        if (adsTimerOn)
            PurchaseButtonsView.ShowAdsCooldown(wait);
        else
            PurchaseButtonsView.HideAdsCooldown();
    }

    /// <summary>The wait that follows the last ad, and while the ads are used up, until they come back.</summary>
    private TimeSpan AdsWait()
    {
        var afterLastAd = World.Single<C_DoubleGatherFeature>().Get<C_DoubleGatherFeature>().AdsDelay.Left;
        var ads = World.Services.Get<ClientAdsManager>();
        if (ads.GetCurrentLimit() != 0)
            return afterLastAd;
        // The longer wait wins, since both must pass. With no ads left, 40 minutes until they
        // return and 5 minutes of delay give 40; with two ads left only the 5 minutes count.
        var restored = ads.GetRemainingTimeUntilUpdateLimit();
        return restored > afterLastAd ? restored : afterLastAd;
    }

    private void Purchase(bool isHardCurrency)
    {
        if (isHardCurrency)
            PayCrystals();
        else
            WatchAd();
    }

    private void PayCrystals()
    {
        // Read once, so that the check and the report use the same amount.
        var price = Price;
        // On false nothing is reported or sent, and the popup stays open for another choice.
        if (!World.CanPayOrOfferMore(price))
            return;

        World
            .Services.Get<AnalyticsController>()
            .SendEvent<HardCurrencySpendParamContainer>(spent =>
                (spent.Amount, spent.SpendType) = (price.Amount, HardCurrencySpendType.BonusDoubleYield)
            );
        Request(World.Services.Get<IClientAdapter>(), PurchaseType.HardCurrency);
        Close();
    }

    // The popup does not wait for the ad: its reward arrives after the popup has closed.
    private void WatchAd()
    {
        // Taken from World now, because the ad's callback can run after Close and must not depend
        // on the popup's state by then.
        var (adapter, analytics) = (World.Services.Get<IClientAdapter>(), World.Services.Get<AnalyticsController>());
        World
            .Services.Get<ClientAdsManager>()
            .ShowRewardedAds(
                AdPlacements.DoubleGather,
                () =>
                {
                    analytics.SendEvent(AnalyticEvents.EventAdsViewedInDoubleGather);
                    Request(adapter, PurchaseType.Advertising);
                },
                isLimitedAds: true
            );
        Close();
    }

    /// <summary>
    /// Static for the same reason: it works from the adapter it is given and needs no open popup.
    /// </summary>
    private static void Request(IClientAdapter adapter, PurchaseType purchase) =>
        adapter.ClientSendMessage(DoubleGatherRequestNetworkMessage.Spawn().SetData(purchase));
}

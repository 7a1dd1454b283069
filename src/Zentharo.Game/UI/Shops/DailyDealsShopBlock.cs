/*
 * Shows the state in C_ShopDailyDeals and turns presses into network messages. UpdateData runs on
 * changes of that state and pairs deals with slots by index; a purchase sends that same index
 * back. Neither a purchase nor a refresh edits the deals here: the slots change when UpdateData
 * next runs. The paid refresh button is shut off while a request is on its way, by Purchase until
 * new data comes and by LockPaidRefresh for a delay.
 */
using R3;

namespace Zentharo.Game.UI.Shops;

/// <summary>The deals of the day, the time until the next ones, and two ways to get those sooner.</summary>
public sealed class DailyDealsShopBlock : ShopBlockBase
{
    private DateTime refreshTime;
    /// <summary>
    /// The running delay of LockPaidRefresh; null until the first one starts.
    /// </summary>
    private Routine? buttonLock;

    public override ShopBlockType Type => ShopBlockType.DailyDeals;
    public required IReadOnlyList<DailyDealItemView> Slots { get; init; }
    public required TimerPanelView Timer { get; init; }
    public required SoundButton PaidRefresh { get; init; }
    public required Label PaidRefreshPrice { get; init; }
    public required AdCooldownButton AdsRefresh { get; init; }

    /// <summary>Around both refresh buttons.</summary>
    public required CanvasGroup RefreshButtons { get; init; }

    private ItemAmountSerializable RefreshPrice => ShopConfig.ShopDailyDealsConfig.RefreshPrice;
    private AnalyticsController Analytics => Context.Get<AnalyticsController>();
    private IClientAdapter Adapter => Context.Get<IClientAdapter>();

    public override void SetWorld(EntityWorld world)
    {
        // Sets World, through which Context finds its services, so it must precede the lookups
        // below.
        base.SetWorld(world);
        Context
            .Get<ChangesManager>()
            .Subscribe<C_ShopDailyDeals>(world.Single<C_ShopDailyDeals>(), UpdateData)
            .AddTo(Subscriptions);
        SetRefreshButtonsRaycastActiveState(true);
    }

    public void SetRefreshButtonsRaycastActiveState(bool isActive) => RefreshButtons.BlocksHits = isActive;

    /// <summary>The paid refresh; the ad refresh follows its own cooldown.</summary>
    public void SetInteractableRefreshButtons(bool isInteractable) => PaidRefresh.Interactable = isInteractable;

    public override void DoReset()
    {
        // Completes the running flights and drops the state subscription before the slots let go
        // of theirs.
        base.DoReset();
        buttonLock?.Stop();
        foreach (var slot in Slots)
            slot.Reset();
    }

    protected override void OnCreate()
    {
        PaidRefresh.OnPurchasePress(RefreshForPrice);
        AdsRefresh.Button.OnPurchasePress(RefreshForAd);
    }

    /// <summary>
    /// Once the refresh time has passed, the timer gets zero instead of a negative span.
    /// </summary>
    protected override void OnUpdate() =>
        Timer.SetTargetTime(refreshTime > Clock.Now ? refreshTime - Clock.Now : TimeSpan.Zero);

    private void UpdateData()
    {
        var deals = World.Singleton<C_ShopDailyDeals>();
        refreshTime = deals.RefreshTime;
        AdsRefresh.SetAvailableAt(deals.AdsViewTime);
        PaidRefreshPrice.Text = $"{RefreshPrice.Amount}";
        // Ends the lock that Purchase set when it sent its request.
        SetInteractableRefreshButtons(true);
        foreach (var (index, slot) in Slots.Index())
        {
            // A slot beyond the end of the list gets null and is hidden: with four deals, the slot
            // at index 4 goes.
            var deal = deals.ItemContainers.ElementAtOrDefault(index);
            slot.SetActive(deal is not null);
            if (deal is null)
                continue;
            // Each pass has its own deal and index, so the callback keeps the pair that this slot
            // shows.
            slot.Show(World, deal, () => Purchase(deal, index));
            // Must follow Show, which does not touch the sold mark of the slot's previous deal.
            slot.SetIsSold(deal.IsBought);
        }
    }

    private void Purchase(DailyDealItemContainer deal, int index)
    {
        // A free slot skips the price check. Otherwise a hero who cannot pay stops here, before
        // anything is animated, reported or sent.
        if (!deal.IsFreeSlot && !World.CanPayOrOfferMore(deal.Price.ToItemAmount()))
            return;

        // The message names the deal only by its index, and a refresh could put another deal at
        // that index.
        SetInteractableRefreshButtons(false);
        FlyReward(deal.Item, AnimationSettings.DailyDealsIconCount, Slots[index].RectNode);
        Report(deal, index);
        Adapter.ClientSendMessage(ShopDailyDealsRequestPurchaseNetworkMessage.Spawn().SetData(index));
    }

    /// <summary>
    /// A free claim is always counted, but income and spending are reported for crystals only; a
    /// deal priced in another item sends nothing.
    /// </summary>
    private void Report(DailyDealItemContainer deal, int index)
    {
        if (deal.IsFreeSlot)
        {
            Analytics.SendEvent(AnalyticEvents.ShopFreeRewardClaimEvent);
            if (deal.Item.ItemType == ItemType.HardCurrency)
                Analytics.ReportIncome(HardCurrencyGetType.DailyDealsAds, deal.Item.Amount);
        }
        else if (deal.Price.ItemType == ItemType.HardCurrency)
            Analytics.ReportSpending(HardCurrencySpendType.DailyDealsPurchase, deal.Price.Amount, $"{index}");
    }

    private void RefreshForPrice()
    {
        if (!World.CanPayOrOfferMore(RefreshPrice.ToItemAmount()))
            return;

        // The deals on show are about to be replaced; Show turns each button on again with the new
        // data.
        foreach (var slot in Slots)
            slot.SetInteractableForButton(false);

        Analytics.ReportSpending(HardCurrencySpendType.DailyRefresh, RefreshPrice.Amount);
        Adapter.ClientSendMessage<ShopDailyDealsPaidRefreshRequestNetworkMessage>();
        LockPaidRefresh();
    }

    private void RefreshForAd()
    {
        // Locks before the ad is requested; the refresh message waits for OnAdWatched.
        LockPaidRefresh();
        Context.Get<ClientAdsManager>().ShowRewardedAds(AdPlacements.ShopRefresh, OnAdWatched, isLimitedAds: false);
    }

    private void OnAdWatched()
    {
        Adapter.ClientSendMessage<ShopDailyDealsAdsRefreshRequestNetworkMessage>();
        Analytics.SendEvent(AnalyticEvents.EventAdsViewedInDealsRefresh);
    }

    private void LockPaidRefresh()
    {
        // An older delay left running would turn the button on again in the middle of the new one.
        buttonLock?.Stop();
        buttonLock = StartRoutine(
            UIExtensions.WaitCommonButtonDelay(
                () => SetInteractableRefreshButtons(false),
                () => SetInteractableRefreshButtons(true)
            )
        );
    }
}

using R3;

namespace Zentharo.Game.Client.Ads;

/// <summary>The client's one way to ads: the rewarded limit, the notices around an ad, and the tokens that switch ads.</summary>
public sealed class ClientAdsManager : IManager, IClientResettableModule
{
    private readonly AdsController controller = AdsController.Instance;
    private readonly AdsAnalytics analytics = new();
    private readonly List<IAdTokenProcessor> adTokenProcessors = [];
    private readonly CompositeDisposable subscriptions = [];

    // Of ads that ended between two worlds; the next world completes the interstitials first.
    private readonly Queue<Action> requestsForCompletingInterstitialAds = [];
    private readonly Queue<Action> requestsForCompletingRewardedAds = [];
    private int[] noAdsTokens = [];
    private EntityWorld? world;
    private Entity ads;
    private Entity interstitials;
    private Inventory? inventory;
    private bool isAdOnScreen;

    /// <summary>Like <see cref="OnAdStart"/>, for listeners that outlive the world.</summary>
    public event Action? OnAnyAdStart;

    /// <summary>Before an ad is requested. Loses its listeners with the world, as do the finish and the reward.</summary>
    public event Action? OnAdStart;

    /// <summary>The ad has ended, has failed or was not ready.</summary>
    public event Action? OnAdFinish;

    /// <summary>
    /// An interstitial was shown to its end. One listener, set by assignment; it outlives its system's switch-off, but
    /// not its world.
    /// </summary>
    public Action? OnInterstitialFinish { get; set; }

    /// <summary>After the reward was granted.</summary>
    public event Action? OnRewardedAdViewed;

    static ClientAdsManager() => HostState.OnReset(() => WIDTH = -1);

    /// <summary>The banner's width, which the developer console may set; nothing reads it.</summary>
    public static float WIDTH { get; set; } = -1;

    public bool IsBannerShowed => controller.IsBannerShowed;

    private InterstitialsConfig InterstitialsConfig => interstitials.Get<C_InterstitialConfig>().Config;

    public void Init() => controller.OnAdRevenuePaid += analytics.QueueRevenue;

    public void SetData(EntityWorld clientWorld, Entity adsEntity)
    {
        (world, ads, interstitials) = (clientWorld, adsEntity, clientWorld.Single<C_InterstitialsTag>());
        inventory = InventoryUtils.GetHeroInventory(world)!;

        // Without an offer to remove them, there are no ads that the player has not asked for.
        if (world.Query<C_NoAdsOfferTag>().TrySingle(out var offer))
        {
            var tokens = offer.Get<C_OfferConfig>().Config.Rewards.Where(reward => reward.ItemType == ItemType.Token);
            noAdsTokens = [.. tokens.Select(token => TokenRegistry.GetIntToken(token.Data))];
            if (!HasPlayerNoAdsToken())
                StartUnaskedAds(world.Services, inventory);
        }

        while (requestsForCompletingInterstitialAds.TryDequeue(out var complete))
            complete();
        while (requestsForCompletingRewardedAds.TryDequeue(out var complete))
            complete();
    }

    public void Reset()
    {
        world = null;
        ads = interstitials = Entity.Null;
        OnAdStart = OnAdFinish = OnRewardedAdViewed = null;
        OnInterstitialFinish = null;
        DropWaiting(requestsForCompletingRewardedAds, "requestsForCompletingRewardedAds not empty on Reset");
        DropWaiting(requestsForCompletingInterstitialAds, "requestsForCompletingInterstitialAds not empty on Reset");
        StopFollowingTokens();
    }

    public void Update()
    {
        if (world != null)
            analytics.SendNextRevenue(world);
    }

    public bool CanShowRewardedAds() => GetCurrentLimit() > 0;

    /// <returns>-1 without a world.</returns>
    public int GetCurrentLimit() => ads.TryGet<C_AdsCurrentLimit>(out var left) ? left.Limit : -1;

    /// <returns>Zero while the limit is full; negative when the refill is overdue.</returns>
    public TimeSpan GetRemainingTimeUntilUpdateLimit()
    {
        if (!ads.TryGet<C_AdsConfig>(out var limits) || GetCurrentLimit() == limits.AdsConfig.AdsLimit)
            return TimeSpan.Zero;

        var period = Durations.FromMinutes(limits.AdsConfig.AdsLimitUpdatePeriodInMinutes);
        return ads.Get<C_AdsLimitRestoreTimerStart>().UTCDateTime + period - Clock.UtcNow;
    }

    /// <returns>Zero while interstitials are off; negative when one is due.</returns>
    public TimeSpan GetRemainingInterstitialTime()
    {
        if (!interstitials.IsEnabled<C_InterstitialsTimer>())
            return TimeSpan.Zero;

        var period = InterstitialsConfig.ShowPeriodTimeSpan(
            interstitials.Get<C_InterstitialTimeData>().DayPlayTimeInMinutes,
            ManagerFactory.GetManager<LocalStatisticManager>().SessionId
        );
        return interstitials.Get<C_InterstitialsTimer>().StartedAt + period - Clock.Steady;
    }

    public bool HasPlayerNoAdsToken() =>
        Array.Exists(noAdsTokens, token => inventory!.HasDataItem(ItemType.Token, token));

    /// <param name="placement">One of <see cref="AdPlacements"/>.</param>
    /// <param name="isLimitedAds">Counts against the limit; when none is left, nothing at all happens.</param>
    public void ShowRewardedAds(string placement, Action? onSuccess, bool isLimitedAds)
    {
        if (isLimitedAds && !CanShowRewardedAds())
            return;

        StartAd();
        var isShown = controller.ShowRewardedAd(
            placement,
            result =>
                CompleteInWorld(
                    requestsForCompletingRewardedAds,
                    () => OnRewardedShowComplete(result, onSuccess, isLimitedAds)
                )
        );
        if (isShown)
            return;

        FinishAd();
        OnError("Rewarded ad was not loaded yet");
    }

    public void ShowInterstitial()
    {
        LoggerUtils.Info("AdsManager", "Show Interstitial");
        StartAd();
        var isShown = controller.ShowInterstitialAd(
            AdPlacements.Interstitial,
            result => CompleteInWorld(requestsForCompletingInterstitialAds, () => OnInterstitialShowComplete(result))
        );
        if (isShown)
            return;

        FinishAd();
        DelayInterstitials();
    }

    public void ShowAdBanner() => controller.ShowAdBanner();

    public void HideAdBanner() => controller.HideAdBanner();

    public float GetAdBannerHeight() => controller.GetAdBannerHeight();

    private void StartAd()
    {
        isAdOnScreen = true;
        Guarded.Raise(OnAnyAdStart);
        Guarded.Raise(OnAdStart);
    }

    private void FinishAd()
    {
        isAdOnScreen = false;
        Guarded.Raise(OnAdFinish);
    }

    private static void DropWaiting(Queue<Action> completions, string error)
    {
        if (completions.Count == 0)
            return;
        LoggerUtils.Error(nameof(ClientAdsManager), error);
        completions.Clear();
    }

    private void CompleteInWorld(Queue<Action> waiting, Action complete)
    {
        if (world is null)
            waiting.Enqueue(complete);
        else
            complete();
    }

    private void OnRewardedShowComplete(
        RewardedAdsShowCallbackData<AdMediationReward> result,
        Action? onSuccess,
        bool isLimitedAds
    )
    {
        FinishAd();
        if (result is { IsSuccess: false, ErrorData: { } error })
            OnError($"{error}");
        if (result is not { IsSuccess: true, IsRewarded: true })
            return;

        analytics.CountRewarded(world!);
        onSuccess?.Invoke();
        if (isLimitedAds)
            NetworkAdapterFactory.Instance.ClientAdapter.ClientSendMessage<CurrentAdsLimitDecrementRequestNetworkMessage>();
        Guarded.Raise(OnRewardedAdViewed);
    }

    private void OnInterstitialShowComplete(AdsShowCallbackData result)
    {
        analytics.CountInterstitial(world!);
        if (result.IsSuccess)
            OnSuccessShowInterstitials();
        else
            DelayInterstitials();
        FinishAd();
    }

    private void OnSuccessShowInterstitials()
    {
        Guarded.Raise(OnInterstitialFinish);
        interstitials.Get<C_InterstitialsTimer>().StartedAt = Clock.Steady;
        interstitials.Get<C_InterstitialShownTimes>().ShowTimes++;
        world!.Services.Get<ChangesManager>().AppendChanges<C_InterstitialShownTimes>(interstitials);
    }

    private void DelayInterstitials() =>
        interstitials.Get<C_InterstitialsTimer>().StartedAt += InterstitialsConfig.AdditionalDelayOnErrorTimeSpan;

    private void OnError(string error)
    {
        ErrorPopup.Report("error_description");
        analytics.SendError(error);
    }

    private void StartUnaskedAds(DiContext services, Inventory heroInventory)
    {
        var bannerConfig = services.Get<ConfigManager>().GameConfig.AdBannerConfig;
        adTokenProcessors.Add(new BannerAdProcessor(this, ads, heroInventory, bannerConfig));
        adTokenProcessors.Add(new InterstitialAdProcessor(interstitials, heroInventory));
        adTokenProcessors.ForEach(processor => processor.Process());

        services.Get<ApplicationPauseStatusManager>().Subscribe(OnApplicationPauseChange).AddTo(subscriptions);
        heroInventory.OnItemChange.Subscribe(change => OnInventoryItemChanged(change.Type)).AddTo(subscriptions);
    }

    private void OnApplicationPauseChange(bool isPaused)
    {
        // Coming back to an ad that still plays must not let a second one start over it. Only a running interstitial
        // system hears that ad end, so without one the pause must end here or it would hold the first wait for good.
        if (isPaused || isAdOnScreen && world!.GetSystem<S_Interstitials>().IsRunning)
            InterstitialPauseUtils.InterstitialPauseStart(interstitials);
        else
            InterstitialPauseUtils.InterstitialPauseFinish(interstitials);
    }

    private void OnInventoryItemChanged(ItemType itemType)
    {
        if (itemType != ItemType.Token)
            return;

        if (HasPlayerNoAdsToken())
        {
            adTokenProcessors.ForEach(processor => processor.NoAdsTokenTaken());
            StopFollowingTokens();
        }
        else
            adTokenProcessors.ForEach(processor => processor.Process());
    }

    private void StopFollowingTokens()
    {
        subscriptions.Clear();
        adTokenProcessors.Clear();
    }
}

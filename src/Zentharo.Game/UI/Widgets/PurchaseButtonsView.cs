using System.Globalization;

namespace Zentharo.Game.UI.Widgets;

public enum AnimationStatusType
{
    None,
    Hiding,
    Appearing,
}

/// <summary>Offers a reward for crystals or for watching an ad. Its owner decides what a tap means.</summary>
public sealed class PurchaseButtonsView : PayOrWatchButtons
{
    /// <summary>True for the crystal button, false for the ad button.</summary>
    public event Action<bool>? OnPurchase;

    /// <summary>Holds both buttons; this is what appears and hides.</summary>
    public required Node ViewParent { get; init; }
    public required Node HardCurrencyButtonParent { get; init; }
    public required Node AdsButtonParent { get; init; }

    /// <summary>Takes the ad button's place while no ad may be watched.</summary>
    public required Node AdsCooldownButtonParent { get; init; }
    public required TimerPanelView AdsCooldownTimerPanel { get; init; }
    public required PriceTagView HardCurrencyReward { get; init; }
    public required PriceTagView AdsReward { get; init; }

    public AnimationStatusType AnimationStatusType { get; private set; }

    private static StandardAnimationManager Animations => ManagerFactory.GetManager<StandardAnimationManager>();

    /// <summary>Shows what a chest or a machine sells.</summary>
    public void SetData(C_ResourcePurchasing offer) =>
        SetData(offer.PurchaseByHardCurrency, offer.PurchaseByAds, offer.Price, "{0:+#}", "{0:+#}");

    /// <inheritdoc cref="SetData(ItemAmount, ItemAmount, ItemAmount, string, string, string)"/>
    public void SetData(
        ItemAmountSerializable reward,
        ItemAmountSerializable adsReward,
        ItemAmountSerializable price,
        string rewardFormat = "",
        string adsRewardFormat = "",
        string priceFormat = ""
    ) =>
        SetData(
            reward.ToItemAmount(),
            adsReward.ToItemAmount(),
            price.ToItemAmount(),
            rewardFormat,
            adsRewardFormat,
            priceFormat
        );

    /// <summary>A format takes the amount as {0}; without one the amount is written in its short form.</summary>
    public void SetData(
        ItemAmount reward,
        ItemAmount adsReward,
        ItemAmount price,
        string rewardFormat = "",
        string adsRewardFormat = "",
        string priceFormat = ""
    )
    {
        Fill(HardCurrencyReward, reward, rewardFormat);
        Fill(AdsReward, adsReward, adsRewardFormat);
        Fill(HardCurrencyPrice, price, priceFormat);
        if (EnableCanvasBlockRaycastOnSetData)
            SetButtonsRaycastActiveState(true);
    }

    public void DisplayInteractionView()
    {
        StopAnimations();
        if (!ViewParent.ActiveSelf)
        {
            SetShown(true);
            Animate(AnimationStatusType.Appearing, StandardAnimationType.DefaultScaleIn);
        }
        SetButtonsRaycastActiveState(true);
    }

    public void HideButtons(Action? onHidden = null)
    {
        StopAnimations();
        if (ViewParent.ActiveSelf)
            Animate(AnimationStatusType.Hiding, StandardAnimationType.DefaultScaleOut, onHidden);
        else
            onHidden?.Invoke();
        StopTapDelay();
    }

    public void ShowAdsCooldown(TimeSpan remaining)
    {
        SetCoolingDown(true);
        AdsCooldownTimerPanel.SetTargetTime(remaining);
    }

    public void HideAdsCooldown() => SetCoolingDown(false);

    /// <summary>Shows the ad button or, once the ads are used up, the time until there are more.</summary>
    public void ShowAdsAvailability()
    {
        var ads = ManagerFactory.GetManager<ClientAdsManager>();
        if (ads.CanShowRewardedAds())
            HideAdsCooldown();
        else
            ShowAdsCooldown(ads.GetRemainingTimeUntilUpdateLimit());
    }

    public void PlayRewardAnimation(bool isUseHardCurrency, ItemAmount reward) =>
        ManagerFactory
            .GetManager<RewardAnimationManager>()
            .GetRewardAnimationSequence(reward, ButtonOf(isUseHardCurrency));

    /// <summary>Jumps to the end of a running appearance or disappearance.</summary>
    public void StopAnimations() => Animations.TryForceStop(ViewParent);

    public void Reset()
    {
        SetShown(false);
        StopAnimations();
        StopTapDelay();
    }

    protected override void OnTap(bool isHardCurrency)
    {
        Animations.PlayStandardAnimationByType(StandardAnimationType.DefaultScaleBackBounce, ButtonOf(isHardCurrency));
        OnPurchase?.Invoke(isHardCurrency);
    }

    private static void Fill(PriceTagView tag, ItemAmount item, string format)
    {
        var hasIcon = item.ItemType != ItemType.None;
        tag.PriceIcon.SetActive(hasIcon);
        tag.SetData(
            hasIcon ? ManagerFactory.GetManager<SettingsManager>().GetIconByItemType(item.ItemType) : null,
            string.IsNullOrEmpty(format)
                ? ValueShowFormatUtil.FormatValue(item.Amount)
                : string.Format(CultureInfo.InvariantCulture, format, item.Amount)
        );
    }

    private RectNode ButtonOf(bool isHardCurrency) => (isHardCurrency ? HardCurrencyButton : AdsButton).RectNode;

    private void Animate(AnimationStatusType status, StandardAnimationType animation, Action? onEnded = null)
    {
        AnimationStatusType = status;
        Animations.PlayStandardAnimationByType(animation, ViewParent, onComplete: End, isCompleteWhenForceStop: true);

        void End(Node _)
        {
            if (status == AnimationStatusType.Hiding)
                SetShown(false);
            AnimationStatusType = AnimationStatusType.None;
            onEnded?.Invoke();
        }
    }

    private void SetShown(bool isShown)
    {
        ViewParent.SetActive(isShown);
        HardCurrencyButtonParent.SetActive(isShown);
        // Shown, the ad button comes back even while the cooldown shows: the owners say at once which of the two stays.
        AdsButtonParent.SetActive(isShown);
    }

    private void SetCoolingDown(bool isCoolingDown)
    {
        AdsCooldownButtonParent.SetActive(isCoolingDown);
        AdsButtonParent.SetActive(!isCoolingDown);
        HardCurrencyButtonParent.SetActive(true);
    }
}

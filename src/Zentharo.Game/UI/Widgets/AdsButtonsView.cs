namespace Zentharo.Game.UI.Widgets;

/// <summary>A popup's choice between paying and watching an ad, each with its own caption and action.</summary>
public sealed class AdsButtonsView : PayOrWatchButtons
{
    private Action? onHardCurrencyClick;
    private Action? onAdsClick;

    public required Label HardCurrencyButtonText { get; init; }
    public required Label AdsButtonText { get; init; }

    /// <summary>Takes the ad button's place while the counted ads are used up; none in a row whose ads are not counted.</summary>
    public Node? AdsCooldown { get; init; }
    public TimerPanelView? AdsCooldownTimer { get; init; }

    public void SetData(
        string hardCurrencyButtonText,
        Sprite? priceIcon,
        string priceText,
        string adsButtonText,
        Action onHardCurrencyButtonClick,
        Action onAdsButtonClick
    )
    {
        (HardCurrencyButtonText.Text, AdsButtonText.Text) = (hardCurrencyButtonText, adsButtonText);
        (onHardCurrencyClick, onAdsClick) = (onHardCurrencyButtonClick, onAdsButtonClick);
        HardCurrencyPrice.SetData(priceIcon, priceText);
        UnlockButtons();
        if (EnableCanvasBlockRaycastOnSetData)
            SetButtonsRaycastActiveState(true);
    }

    public void LockButtons() => HardCurrencyButton.Interactable = AdsButton.Interactable = false;

    public void UnlockButtons() => HardCurrencyButton.Interactable = AdsButton.Interactable = true;

    public void SetAdsButtonActiveState(bool isActive) => AdsButton.SetActive(isActive);

    /// <summary>Shows the ad button or, once the counted ads are used up, the time until there are more. Call it in every frame.</summary>
    public void ShowAdsAvailability(ClientAdsManager ads)
    {
        var isUsedUp = !ads.CanShowRewardedAds();
        AdsButton.SetActive(!isUsedUp);
        AdsCooldown?.SetActive(isUsedUp);
        if (isUsedUp)
            AdsCooldownTimer?.SetTargetTime(
                TimeSpan.FromTicks(Math.Max(0, ads.GetRemainingTimeUntilUpdateLimit().Ticks))
            );
    }

    protected override void OnTap(bool isHardCurrency) => (isHardCurrency ? onHardCurrencyClick : onAdsClick)?.Invoke();
}

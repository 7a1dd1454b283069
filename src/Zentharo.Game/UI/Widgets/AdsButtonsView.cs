/*
 * Fills the two buttons and keeps one action for each. The base class receives the taps, starts
 * the short delay and then calls OnTap, which runs the action stored last.
 */
namespace Zentharo.Game.UI.Widgets;

/// <summary>A popup's choice between paying and watching an ad, each with its own caption and action.</summary>
public sealed class AdsButtonsView : PayOrWatchButtons
{
    private Action? onHardCurrencyClick;
    private Action? onAdsClick;

    public required Label HardCurrencyButtonText { get; init; }
    public required Label AdsButtonText { get; init; }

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
        // Lifts an earlier LockButtons, so newly filled buttons can be pressed again.
        UnlockButtons();
        if (EnableCanvasBlockRaycastOnSetData)
            SetButtonsRaycastActiveState(true);
    }

    /// <summary>
    /// Works apart from the tap delay, which only switches the canvas group's hits: buttons locked
    /// here stay locked when that delay ends.
    /// </summary>
    public void LockButtons() => HardCurrencyButton.Interactable = AdsButton.Interactable = false;

    public void UnlockButtons() => HardCurrencyButton.Interactable = AdsButton.Interactable = true;

    public void SetAdsButtonActiveState(bool isActive) => AdsButton.SetActive(isActive);

    /// <summary>
    /// Before the first SetData both actions are null and a tap does nothing here.
    /// </summary>
    protected override void OnTap(bool isHardCurrency) => (isHardCurrency ? onHardCurrencyClick : onAdsClick)?.Invoke();
}

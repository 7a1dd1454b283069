namespace Zentharo.Game.UI.Widgets;

/// <summary>A button to pay crystals and one to watch an ad. After a tap both rest for a few frames.</summary>
public abstract class PayOrWatchButtons : Widget
{
    private Routine? tapDelay;

    public required SoundButton HardCurrencyButton { get; init; }
    public required SoundButton AdsButton { get; init; }
    public required PriceTagView HardCurrencyPrice { get; init; }
    public required CanvasGroup ButtonsCanvasGroup { get; init; }

    /// <summary>Whether filling the buttons also lets them take taps again.</summary>
    public bool EnableCanvasBlockRaycastOnSetData { get; set; } = true;

    public void SetButtonsRaycastActiveState(bool takesTaps) => ButtonsCanvasGroup.BlocksHits = takesTaps;

    protected abstract void OnTap(bool isHardCurrency);

    protected void StopTapDelay() => tapDelay?.Stop();

    protected override void OnCreate()
    {
        HardCurrencyButton.Clicked += () => Tap(isHardCurrency: true);
        AdsButton.Clicked += () => Tap(isHardCurrency: false);
    }

    protected override void OnDisable() => StopTapDelay();

    private void Tap(bool isHardCurrency)
    {
        StopTapDelay();
        tapDelay = StartRoutine(
            UIExtensions.WaitCommonButtonDelay(
                () => SetButtonsRaycastActiveState(false),
                () => SetButtonsRaycastActiveState(true)
            )
        );
        OnTap(isHardCurrency);
    }
}

/*
 * Turns the player's choice after a fall into one request: revive for hard currency, revive for an
 * ad, or exit. SetWorld prepares the price and buttons and listens for the end of ads, and OnClose
 * stops listening. Each choice sends its action and closes at once, without waiting for an answer.
 */
namespace Zentharo.Game.UI.Raids;

/// <summary>The hero fell in a raid: revive once for crystals or an ad, or give up and go home.</summary>
public sealed class RaidFailPopup : PopupInstanceBase
{
    private ItemAmount revivePrice;
    /// <summary>
    /// Kept so that OnClose takes the handler off the same manager that SetWorld put it on.
    /// </summary>
    private ClientAdsManager? ads;

    public required Node ReviveButtonsBlock { get; init; }
    public required AdsButtonsView ReviveButtonsView { get; init; }
    public required SoundButton ExitButton { get; init; }

    public override void SetWorld(EntityWorld world)
    {
        base.SetWorld(world);
        // An earlier ad revive may have left the button off.
        ExitButton.Interactable = true;
        var revive = Localization.GetUIText("revive");
        var price = world.Services.Get<ConfigManager>().GameConfig.FeaturesConfig.RaidsConfig.RevivePrice;
        revivePrice = new ItemAmount(ItemType.HardCurrency, price);
        // The raid entity carries the mark of a revive already used, and then only the exit is
        // offered.
        ReviveButtonsBlock.SetActive(!world.Single<C_RaidTag>().IsEnabled<C_RaidRevived>());
        ReviveButtonsView.SetData(
            revive,
            world.Services.Get<SettingsManager>().GetIconByItemType(ItemType.HardCurrency),
            ValueShowFormatUtil.FormatValue(price),
            revive,
            ReviveForHardCurrency,
            ReviveForAd
        );
        // Exit waits while an ad runs, and comes back however the ad ends, or if none could be shown.
        ads = world.Services.Get<ClientAdsManager>();
        ads.OnAdFinish += EnableExit;
    }

    protected override void OnCreate() => ExitButton.Clicked += Exit;

    /// <summary>Nothing would open the popup again, so only a choice closes it.</summary>
    protected override void OnBackdropClicked() { }

    /// <summary>
    /// Without this each opening would add one more handler to the ad manager. The check covers a
    /// close with no manager set.
    /// </summary>
    protected override void OnClose()
    {
        if (ads != null)
            ads.OnAdFinish -= EnableExit;
        ads = null;
    }

    private void EnableExit() => ExitButton.Interactable = true;

    private void ReviveForHardCurrency()
    {
        // This both tests the price and offers more currency when it is short; the popup then
        // stays open for another try.
        if (!World.CanPayOrOfferMore(revivePrice))
            return;

        World.Services.Get<AnalyticsController>().ReportSpending(HardCurrencySpendType.RaidRevive, revivePrice.Amount);
        Send(RaidFailActionType.HardCurrencyRevive);
        Close();
    }

    private void ReviveForAd()
    {
        // Switched off before the ad starts, so an exit cannot be sent while a revive is on its
        // way.
        ExitButton.Interactable = false;
        ads!.ShowRewardedAds(
            AdPlacements.RaidRevive,
            () =>
            {
                // Runs only when the ad has earned its reward; otherwise the popup stays open and
                // the choice is still to be made.
                Send(RaidFailActionType.AdsRevive);
                Close();
            },
            isLimitedAds: false
        );
    }

    private void Exit()
    {
        // Locked first, so no revive can be chosen once the exit is sent.
        ReviveButtonsView.LockButtons();
        Send(RaidFailActionType.Exit);
        Close();
    }

    private void Send(RaidFailActionType action) =>
        World
            .Services.Get<IClientAdapter>()
            .ClientSendMessage(RequestRaidFailActionNetworkMessage.Spawn().SetData(action));
}

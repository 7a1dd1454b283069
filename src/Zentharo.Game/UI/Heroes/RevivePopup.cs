/*
 * Offers three ways to revive the hero and fills in their captions, price and bonus from the
 * respawn config. ReviveAtBase, Pay and WatchAd all lead to Revive, which sends the request, sets
 * the spawn point, reports the choice and closes the popup. Pay and WatchAd may stop before that,
 * and the popup then stays open.
 */
using System.Globalization;

namespace Zentharo.Game.UI.Heroes;

/// <summary>Brings the fallen hero back: at the map's spawn point for free, or on the spot, with a bonus, for a price or an ad.</summary>
public sealed class RevivePopup : PopupInstanceBase
{
    public required Button ReviveAtBaseButton { get; init; }
    public required AdsButtonsView Buttons { get; init; }
    public required Image BonusIcon { get; init; }
    public required Label BonusDescription { get; init; }
    public required TimerPanelView BonusDuration { get; init; }

    private RespawnConfig Config => World.Services.Get<ConfigManager>().GameConfig.RespawnConfig;
    private AnalyticsController Analytics => World.Services.Get<AnalyticsController>();

    public override void SetWorld(EntityWorld world)
    {
        base.SetWorld(world);
        var settings = world.Services.Get<SettingsManager>();
        // Config reads World, so this has to follow the base call.
        var (caption, price, bonus) = (Localization.GetUIText("respawn"), Config.RespawnPrice, Config.RespawnBonus);
        var priceIcon = settings.GetIconByItemType(price.ItemType);
        Buttons.SetData(caption, priceIcon, ValueShowFormatUtil.FormatValue(price.Amount), caption, Pay, WatchAd);

        // The invariant culture keeps the decimal point: a value of 1.5 reads "x1.5" in every
        // language, not "x1,5" in some.
        var factor = string.Create(CultureInfo.InvariantCulture, $"x{bonus.BonusValue}");
        BonusIcon.Sprite = settings.RespawnSettings.BonusIcon.Value;
        BonusDescription.Text = Localization.GetLocalizedSmartString(
            "Bonuses",
            settings.RespawnSettings.BonusDescriptionKey,
            factor
        );
        // BonusTime is in minutes. It is set once, as the length on offer and not as a running
        // countdown.
        BonusDuration.SetTargetTime(Durations.FromMinutes(bonus.BonusTime));
    }

    protected override void OnCreate() => ReviveAtBaseButton.Clicked += ReviveAtBase;

    /// <summary>Nothing would open the popup again, so only a choice closes it.</summary>
    protected override void OnBackdropClicked() { }

    /// <summary>
    /// The only choice that passes a spawn point; the other two leave it null.
    /// </summary>
    private void ReviveAtBase() =>
        Revive(RespawnType.Base, "Base", World.Singleton<C_CurrentMapConfig>().MapConfig.MapProperties.SpawnPoint);

    private void Pay()
    {
        var price = Config.RespawnPrice.ToItemAmount();
        // Without enough to pay, nothing is reported or sent.
        if (!World.CanPayOrOfferMore(price))
            return;

        Analytics.SendEvent<HardCurrencySpendParamContainer>(spent =>
            (spent.Amount, spent.SpendType) = (price.Amount, HardCurrencySpendType.Revive)
        );
        Revive(RespawnType.HardCurrency, "Coins");
    }

    /// <summary>With the counted ads used up, a click does nothing.</summary>
    private void WatchAd()
    {
        var ads = World.Services.Get<ClientAdsManager>();
        // Revive, and with it Close, runs only from the ad's callback, so the popup is not closed
        // by the click itself.
        if (ads.CanShowRewardedAds())
            ads.ShowRewardedAds(AdPlacements.Respawn, () => Revive(RespawnType.Ads, "Ad"), isLimitedAds: true);
    }

    /// <param name="spawnPoint">Null to get up on the spot.</param>
    private void Revive(RespawnType type, string reportedAs, FullIdTag? spawnPoint = null)
    {
        World.Services.Get<IClientAdapter>().ClientSendMessage(RequestRespawnHeroNetworkMessage.Spawn().SetData(type));
        // Written for every choice, null included, so that a point from an earlier revival at the
        // base does not stay in the component.
        World.Single<C_HeroTag>().Get<C_Respawn>().SpawnPointId = spawnPoint;
        Analytics.SendEvent<PlayerRevivedParamContainer>(revived => revived.ReviveType = reportedAs);
        Close();
    }
}

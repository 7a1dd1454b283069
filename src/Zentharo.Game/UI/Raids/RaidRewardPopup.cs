/*
 * Shows the rewards of the won raid level and sends the player's choices to the server as action
 * messages. SetWorld stores the level's config in levelConfig, which the later handlers read, and
 * opens with the increase buttons visible. Both increase paths end in ShowIncrease, which swaps
 * those buttons for the granted block, so they are gone until the next SetWorld. Claim sends the
 * collect action, plays the reward animation and closes the popup.
 */
using System.Globalization;

namespace Zentharo.Game.UI.Raids;

/// <summary>The won raid's rewards, with one increase to take for crystals or an ad, and the claim.</summary>
public sealed class RaidRewardPopup : PopupInstanceBase
{
    private RaidLevelConfig levelConfig = null!;

    public required RaidRewardsView Rewards { get; init; }
    public required Node BonusButtonsBlock { get; init; }
    public required AdsButtonsView BonusButtonsView { get; init; }
    public required Node BonusGrantedBlock { get; init; }
    public required SoundButton ClaimButton { get; init; }
    public required RectNode AnimationRewardSpawnParent { get; init; }

    public override void SetWorld(EntityWorld world)
    {
        base.SetWorld(world);
        var caption = Localization.GetUIText("50_reward");
        levelConfig = world.Singleton<C_RaidLevelConfig>().Config;
        Rewards.SetData(levelConfig.Rewards);
        BonusButtonsBlock.SetActive(true);
        BonusGrantedBlock.SetActive(false);
        BonusButtonsView.SetData(
            caption,
            world.Services.Get<SettingsManager>().GetIconByItemType(ItemType.HardCurrency),
            levelConfig.HardCurrencyBonusPrice.ToString(CultureInfo.InvariantCulture),
            caption,
            IncreaseForHardCurrency,
            IncreaseForAd
        );
    }

    protected override void OnCreate() => ClaimButton.Clicked += Claim;

    /// <summary>The reward waits for the claim, so the backdrop does not close the popup.</summary>
    protected override void OnBackdropClicked() { }

    protected override void OnClose() => Rewards.Clear();

    private void IncreaseForHardCurrency()
    {
        // The price is only checked here, not deducted. When the check fails the method returns
        // before anything is reported or sent, and the increase buttons stay available.
        var price = new ItemAmount(ItemType.HardCurrency, levelConfig.HardCurrencyBonusPrice);
        if (!World.CanPayOrOfferMore(price))
            return;

        World
            .Services.Get<AnalyticsController>()
            .ReportSpending(HardCurrencySpendType.RaidRewardIncrease, price.Amount);
        Send(RaidRewardActionType.HardCurrencyBonus);
        ShowIncrease(levelConfig.HardCurrencyBonusInPercent);
    }

    private void IncreaseForAd() =>
        World
            .Services.Get<ClientAdsManager>()
            .ShowRewardedAds(
                AdPlacements.RaidReward,
                () =>
                {
                    // This runs in the callback handed to the ads manager, not on the click, so
                    // the request and the raised amounts wait until that callback is invoked.
                    Send(RaidRewardActionType.AdsBonus);
                    ShowIncrease(levelConfig.AdsBonusInPercent);
                },
                isLimitedAds: false
            );

    private void ShowIncrease(int percent)
    {
        // The percent is applied to the config's own amounts, which stay unchanged. This only
        // redraws the cells; the action sent beforehand is what asks the server for the increase.
        Rewards.ShowIncrease(levelConfig.Rewards, percent);
        BonusButtonsBlock.SetActive(false);
        BonusGrantedBlock.SetActive(true);
    }

    private void Claim()
    {
        Send(RaidRewardActionType.CollectReward);
        World
            .Services.Get<RewardAnimationManager>()
            .GenerateBuyListResourcesAnimation(levelConfig.Rewards, AnimationRewardSpawnParent, isShopOffer: false);
        Close();
        ManagerFactory.GetManager<UIManager>().HUDManager.Get<RaidQuestPanel>().SetVisibilityPanel(false);
    }

    private void Send(RaidRewardActionType action) =>
        World
            .Services.Get<IClientAdapter>()
            .ClientSendMessage(RequestRaidRewardActionNetworkMessage.Spawn().SetData(action));
}
